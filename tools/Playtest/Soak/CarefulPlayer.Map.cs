namespace Formicary.Playtest;

// The orders on the map. Of a tile it knows only what its label and its panel would show.
public sealed partial class CarefulPlayer
{
    private const int MostOutposts = 2;
    private const int LargestParty = 40;

    /// <summary>The turns that harvesters have left to finish and come home before the year ends.</summary>
    private int TurnsLeft => Season.LateWinter - Colony.turn;

    /// <summary>More sugar would only be lost at the year's end.</summary>
    private bool IsSated => Colony.foodCarbon > Colony.CarbonMax + (TurnsLeft - 2) * Upkeep;

    private bool IsSavingUp => !Colony.gameWon && Nest.HasRoom(RoomType.dronebarracks);

    private int SugarCarriers => Tiles(TileState.Harvesting).Where(IsSugar).Sum(tile => tile.WorkersOnTile);

    private static bool IsSugar(Tile tile) => tile.Yield.Kind == ResType.Chd;

    /// <summary>What a unit of something is worth to the colony now. When sugar is short, nothing else counts.</summary>
    private float Worth(ResType kind) => kind switch
    {
        _ when Colony.foodCarbon < (IsRich ? 6 : 8) * Upkeep => kind == ResType.Chd ? 1 : 0,
        ResType.Chd when isRaisingDrones || (IsSavingUp && Colony.foodProtein >= SwarmProtein) => 2,
        ResType.Chd => IsSated || (IsRich && SugarCarriers > Upkeep) ? 0 : 1,
        ResType.Prot when IsRich => Colony.foodProtein < (Colony.gameWon ? Colony.ProteinMax : SwarmProtein + 30) ? 1.2f : 0,
        ResType.Prot => Colony.foodProtein < 50 ? 0.9f : 0,
        ResType.Mat => Colony.constructionMaterial < (Colony.gameWon ? OutpostPopUp.BuildingMaterial : IsRich ? 40 : 10) ? 4 : 0,
        _ => 0,
    };

    private List<Tile> Tiles(TileState state) => Pilot.Map.cellList.FindAll(tile => tile.tileState == state);

    /// <summary>Taps a tile, presses the buttons of its panel and leaves whatever is still open.</summary>
    private void Order(Tile tile, Action presses)
    {
        game.Press("地图", Pilot.IsOnMap ? 0 : 1);
        game.Tap(tile);
        if (MapLogic.instance.SelectedTile == tile)
        {
            presses();
        }

        game.WalkOut();
    }

    private void Order(Tile tile, params string[] buttons) => Order(tile, () => Array.ForEach(buttons, button => game.Press(button)));

    private void GiveMapOrders()
    {
        foreach (var tile in Tiles(TileState.Harvesting).Where(tile => tile.Stock > tile.WorkersOnTile))
        {
            if (TurnsLeft == 1 || (IsSated && IsSugar(tile)))
            {
                Order(tile, "召回工蚁");
            }
        }

        if (Colony.turn < Season.LateAutumn)
        {
            Tiles(TileState.AINestexplored).ForEach(AttackNest);
            Tiles(TileState.HasEnemy).ForEach(Attack);
            RunOutposts();
        }

        var finds = Tiles(TileState.HasFood).FindAll(tile => Worth(tile.Yield.Kind) > 0);
        finds.OrderByDescending(tile => (Worth(tile.Yield.Kind), tile.Stock)).ToList().ForEach(Harvest);
        if (Colony.turn < Season.LateAutumn)
        {
            Explore();
        }
    }

    private void Harvest(Tile tile)
    {
        var most = Math.Min(Colony.workerAnts, LargestParty);
        var turns = most < 2 ? int.MaxValue : (tile.Stock + most - 1) / most;

        // A handful would tie a rich tile up for the rest of the year, and winter is better slept through.
        var patience = Colony.turn >= Season.LateAutumn ? Math.Min(1, TurnsLeft) : most < 10 ? 3 : 30;
        if ((turns > patience && (most < 20 || TurnsLeft < 3)) || Worth(tile.Yield.Kind) == 0)
        {
            return;
        }

        Order(tile, () =>
        {
            // As few as get it done in the same number of turns.
            var change = (tile.Stock + turns - 1) / turns - MapLogic.instance.linkToHarvestPopUp.selectedAmountOfWorkers;
            game.Press(change > 0 ? "PlusButton" : "MinusButton", Math.Abs(change));
            game.Press("收获");
        });
    }

    private void Explore()
    {
        var (sugar, protein, material) = (Math.Max(0.2f, Worth(ResType.Chd)), Worth(ResType.Prot), Worth(ResType.Mat));
        var sites = Tiles(TileState.Undiscovered).OrderByDescending(Promise).ToList();
        foreach (var tile in (Soldiers >= 40 ? Tiles(TileState.AINestrevealed) : []).Concat(sites).Take(5))
        {
            if (Colony.soldierAnts >= MapLogic.soldiersRequired)
            {
                Order(tile, "派遣5只兵蚁");
            }
            else if (Colony.workerAnts >= MapLogic.Explorers)
            {
                Order(tile, "派遣10只工蚁");
            }
        }

        // An old hand knows what each landscape tends to hold. With an army it also seeks out the rivals, far from home.
        float Promise(Tile tile) => Biome.All[tile.biomeNumber].Finds.Where(find => find is { Insects: 0, Mushroom: false })
                .Sum(find => find.Chance * (find.Sugar * sugar + find.Protein * protein + find.Material * material))
            + Vector2.Distance(tile.Position, Pilot.Map.startTile.Position) / HexGrid.Pitch * (Soldiers >= 40 ? 150 : 10);
    }

    private void RunOutposts()
    {
        foreach (var outpost in Tiles(TileState.Outpost).Where(tile => tile.WorkersOnTile == 0 && Colony.workerAnts >= 30))
        {
            if (outpost.Stock >= 50)
            {
                Order(outpost, "Collect", "派遣");
            }
            else if (outpost.OutpostCHDHarvestLvl <= OutpostPopUp.PlainSugarLevel && Colony.constructionMaterial >= 30)
            {
                Order(outpost, "升级", "建造");
            }
        }

        var site = Tiles(TileState.Depleted).FindLast(tile => tile.biomeNumber != Biome.Water && !tile.TileHasAIAnts);
        if (site != null && Colony is { gameWon: true, workerAnts: >= 30, constructionMaterial: >= OutpostPopUp.BuildingMaterial }
            && Pilot.Map.cellList.Count(tile => tile.tileState.IsOutpost) < MostOutposts)
        {
            Order(site, "建造");
        }
    }

    private void Attack(Tile tile)
    {
        var party = tile.AIWorkersOnTile;
        var insects = FightRule.InsectStrength(tile.EnemyDifficulty, tile.EnemyCount);
        if (!tile.AIHarvest)
        {
            // Strong insects cost more in soldiers than their meat is worth.
            if (insects <= 3 * tile.TileContentProt)
            {
                SendSoldiers(tile, insects, margin: 3, null, "Fight");
            }
        }
        else if (Colony.soldierAnts <= party / 4 || Colony.workerAnts <= party / 5)
        {
            return;
        }
        else if (Colony.turn % 3 == 0)
        {
            SendSoldiers(tile, StrengthOf(tile), margin: 4, "攻击", "派遣");
        }
        else
        {
            Order(tile, Colony.turn % 3 == 1 ? ["吓跑", "派遣"] : ["捕捉", "捕获"]);
        }
    }

    private void AttackNest(Tile nest)
    {
        if (AIController.instance.FindAIByTile(nest.Name) is { isDroneColony: false, enslavedTimer: 0, attackTimer: 0 })
        {
            SendSoldiers(nest, StrengthOf(nest), margin: 1.1f, "攻打", "派遣");
        }
    }

    private static int StrengthOf(Tile tile) => Battle.On(tile, AIController.instance.GetAIColonyDescribtion(tile.AiID)).EnemyStrength;

    /// <param name="margin">How many times stronger the soldiers must be. The stronger they are, the fewer die.</param>
    private void SendSoldiers(Tile tile, int enemyStrength, float margin, string? choice, string send)
    {
        var squads = 1 + (int)(margin * enemyStrength / (MapLogic.soldiersRequired * Colony.soldierStrength));
        if (squads * MapLogic.soldiersRequired <= Colony.soldierAnts && tile.SoldiersOnTile == 0)
        {
            Order(tile, () =>
            {
                game.Press(choice ?? "", choice == null ? 0 : 1);
                game.Press("PlusButton", squads - 1);
                game.Press(send);
            });
        }
    }

    private void FightWaitingFights()
    {
        foreach (var tile in Pilot.Map.cellList.FindAll(tile => tile.fightSign.Active))
        {
            Order(tile, () =>
            {
                game.Press("开战");
                game.Wait(6);
                game.Press("返回");
                string[] spoils = Colony.yearCounter % 2 == 0 ? ["奴役蚁群", "奴役"] : ["抢夺食物", "抢夺"];
                Array.ForEach(Pilot.CanPress(spoils[0]) ? spoils : [], button => game.Press(button));
            });
        }
    }
}
