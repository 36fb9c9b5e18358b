namespace Formicary.Game.Rivals;

// What each colony does in its turn.
public sealed partial class AIController
{
    /// <summary>A squared distance that takes in the six cells round the nest. Soldiers follow a sugar trip that goes farther.</summary>
    private const float maxDistanceForSoldiers = 100000;

    private const int WorkersPerTrip = 50;
    private const int EnoughProtein = 300;
    private const int WorthATrip = 10;
    private const int RaidingThreat = 50;
    private const int TributeShare = 5;

    /// <summary>One unit of sugar feeds this many ants, and each missing unit kills as many.</summary>
    private const int AntsPerSugar = 3;

    /// <summary>The player's colony, <see cref="GameLogic"/>, whose counters the rivals raid.</summary>
    private static GameLogic colony => GameLogic.instance;

    public void AITurn()
    {
        var raidReport = AITurnOnTiles();
        colony.eventOverride += raidReport;
        var toBeKilledAIs = new List<AI>();
        foreach (var rival in ActiveAIs)
        {
            Plan(rival);
            if (FeedAIAnts(rival))
            {
                toBeKilledAIs.Add(rival);
            }
            else if (rival.enslavedTimer > 0)
            {
                PayTribute(rival);
            }

            rival.HatchAnts();
            rival.attackTimer -= rival.attackTimer >= 1 ? 1 : 0;
            rival.SpawnDroneNest();
            rival.Threat--;
        }

        toBeKilledAIs.ForEach(DestroyAI);
        AddNewAIs();
    }

    /// <summary>Sends one party to the nearest tile worth the trip.</summary>
    /// <param name="mode">True for sugar, false for protein.</param>
    /// <returns>The squared distance of the trip; 0 when nobody went.</returns>
    public float Harvest(AI activeAI, bool mode)
    {
        if (activeAI is not { workerAnts: >= 1, aiNest: { } nest } || grid.Nearest(nest, mode ? HasSugar : HasProtein) is not { } tile)
        {
            return 0;
        }

        var party = activeAI.RequestWorkerForHarvest(mode ? tile.TileContentCarbon : tile.TileContentProt, mode);
        if (party <= 0)
        {
            return 0;
        }

        Occupy(tile, activeAI);
        tile.AIWorkersOnTile = party;
        tile.AIHarvest = true;
        if (tile.tileState == TileState.HasFood)
        {
            tile.tileState = TileState.HasEnemy;
            tile.ShowTileText(TileTexts.Ants);
            EventManager.TriggerEvent(Channels.Tiles, TileNews.RivalsFound, tile);
        }

        return Vector2.DistanceSquared(tile.Position, nest.Position);

        static bool IsOpen(TileContent cell) => cell is
        { tileState: TileState.Forbidden or TileState.HasFood, tileHasAIAnts: false, tileHasEnemy: false, liberated: false };

        static bool HasSugar(TileContent cell) => cell is { chd: > WorthATrip, tileHasMushroom: false, proteine: <= 0 } && IsOpen(cell);

        static bool HasProtein(TileContent cell) => cell is { proteine: > WorthATrip, chd: <= 0 } && IsOpen(cell);
    }

    /// <summary>Sends soldiers against the nearest insects or, if the colony is angry enough, the player's harvesters.</summary>
    public void Fight(AI activeAI)
    {
        var raids = activeAI.threat >= RaidingThreat && !activeAI.isDroneColony;
        if (activeAI is not { soldierAnts: >= 1, aiNest: { } nest } || grid.Nearest(nest, IsPrey) is not { } tile)
        {
            return;
        }

        Occupy(tile, activeAI);
        tile.AISoldiersOnTile = activeAI.RequestSoldiersForFight();
        tile.TileHasEnemy = false;
        if (tile.tileState == TileState.HasEnemy)
        {
            tile.tileState = TileState.Depleted;
            tile.ShowTileText(activeAI.aiName + TileTexts.Fighting);
            EventManager.TriggerEvent(Channels.Tiles, TileNews.RivalsFound, tile);
        }
        else if (tile.tileState == TileState.Harvesting)
        {
            tile.tileState = TileState.Fighting;
            tile.ShowTileText($"Attacked by\n{activeAI.aiName}\nAnts");
            EventManager.TriggerEvent(Channels.Tiles, TileNews.Raid, tile);
            MapLogic.instance.tilesInQueue.Remove(tile);
        }

        tile.TileContentName = activeAI.aiName + TileTexts.Fighting;

        bool IsPrey(TileContent cell) =>
            (cell.workersOnTile > 0 ? raids : cell.tileHasEnemy && cell.tileState != TileState.Fighting)
            && cell is { tileHasMushroom: false, liberated: false, soldiersOnTile: <= 0, material: <= 0, tileHasAIAnts: false }
            && cell.tileState is not (TileState.Discovering or TileState.Capturing or TileState.Home) and { IsOutpost: false };
    }

    /// <returns>True when the colony has starved.</returns>
    public bool FeedAIAnts(AI activeAI)
    {
        activeAI.CHD -= activeAI.totalWorkers / AntsPerSugar;
        if (activeAI.chd <= 0)
        {
            // The dead are charged to home, even those who die away; the parties' return settles the debt. The soldiers at home
            // starve with the workers, while those out on the map find their own food and live.
            activeAI.ChangeWorkersAtHome(AntsPerSugar * activeAI.chd);
            activeAI.ChangeSoldiersAtHome(-Math.Max(0, activeAI.soldierAnts));
            activeAI.CHD = 0;
            return activeAI.totalWorkers < 5;
        }

        activeAI.CHD -= activeAI.totalSoldiers / AntsPerSugar;
        if (activeAI.chd < 0)
        {
            activeAI.ChangeSoldiersAtHome(AntsPerSugar * activeAI.chd);
            activeAI.CHD = 0;
        }

        return activeAI.totalWorkers <= 0;
    }

    public bool BreakFreeFromBeingEnslaved()
    {
        var breaksFree = Dice.Range(1, 101) <= 10;
        colony.eventOverride += breaksFree ? "\n<color=Red>一个蚁群背叛了你!</color>" : "";
        return breaksFree;
    }

    private static void Occupy(Tile tile, AI rival)
    {
        (tile.AiID, tile.AIColor, tile.EnemyDifficulty) = (rival.id, rival.colorIndex, rival.aiDifficulty);
        (tile.RandomFactor, tile.TileHasAIAnts) = (0, true);
    }

    private void Plan(AI rival)
    {
        if (colony.turn == Season.EarlySpring)
        {
            rival.CalculatePlayerPotential();
            if (colony.YearCounter >= 1 && colony.YearCounter % 2 == 0)
            {
                rival.BuildRandomRoom();
            }
        }

        for (var trips = Season.IsGrowing(colony.turn) ? Math.Max(1, rival.totalWorkers / WorkersPerTrip) : 0; trips > 0; trips--)
        {
            if (rival.chd >= rival.SugarWanted)
            {
                if (rival.prot < EnoughProtein)
                {
                    Harvest(rival, mode: false);
                }
            }
            else if (Harvest(rival, mode: true) > maxDistanceForSoldiers && rival.enslavedTimer == 0)
            {
                Fight(rival);
            }
        }
    }

    private void PayTribute(AI rival)
    {
        rival.PerTurnCHDIncome = Math.Max(0, rival.perturnCHD / TributeShare);
        rival.PerTurnProtIncome = Math.Max(0, rival.perturnProt / TributeShare);
        colony.Collect(rival.PerTurnCHDIncome, rival.PerTurnProtIncome);
        Log.Info($"Tribute: {rival.PerTurnCHDIncome + rival.PerTurnProtIncome}");
        rival.perturnCHD = rival.perturnProt = 0;
        if (rival.enslavedTimer >= 2)
        {
            rival.enslavedTimer--;
        }
        else if (BreakFreeFromBeingEnslaved())
        {
            rival.enslavedTimer = 0;
            rival.aiNest?.ChangeTileText(rival.aiName + TileTexts.Colony, 0);
        }
    }
}
