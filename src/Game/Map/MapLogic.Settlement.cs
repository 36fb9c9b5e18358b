namespace Formicary.Game.Map;

// Harvests, fights and captures, which take more than one turn: a result is flagged in one and finished in the next.
public sealed partial class MapLogic
{
    private const int ScorePerHarvest = 25;

    public void HarvestnFight(Tile cTile)
    {
        var state = cTile.tileState;
        if (state is TileState.Discovering or TileState.HasFood or TileState.Returning or TileState.ScaringAway
            or TileState.OutpostDeconstruction || cTile.IsRaided)
        {
            return;
        }

        if (cTile.IsDone)
        {
            FinishResult(cTile);
        }
        else if (state is TileState.Fighting or TileState.AINestFight)
        {
            AwaitFight(cTile);
        }
        else if (state == TileState.Capturing)
        {
            RollCapture(cTile);
        }
        else if (cTile.WorkersOnTile >= 1 && state.IsWorkingOutpost)
        {
            CarryStoreHome(cTile);
        }
        else if (cTile.WorkersOnTile >= 1)
        {
            HarvestOnce(cTile);
        }
    }

    private static void FinishResult(Tile tile)
    {
        var label = TileTexts.ContentName;
        if (tile.TileHasLice)
        {
            // Lice do not wait to be caught, so the soldiers give up.
            label = Biome.LiceName;
        }
        else if (tile.tileState == TileState.Capturing)
        {
            (label, tile.tileState) = tile.TileHasAIAnts ? (TileTexts.Ants, TileState.HasEnemy) : (TileTexts.Found, TileState.HasFood);
            tile.SendWorkersHome();
        }
        else if (tile is { tileState: TileState.HasEnemy, SoldiersOnTile: > 0 })
        {
            return;
        }
        else if (tile.tileState is TileState.AINestFight or TileState.AINestexplored)
        {
            (label, tile.tileState) = ("\n" + tile.GetNameOfAI() + TileTexts.Colony, TileState.AINestexplored);
        }
        else if (!tile.TileHasEnemy && !tile.HasResources)
        {
            (label, tile.tileState, tile.TileContentProt) = (TileTexts.Cleaned, TileState.Depleted, 0);
        }

        tile.ShowTileText(label);
        tile.SendSoldiersHome();
        tile.EnableAntSprite(AntIcon.None);
        tile.RemoveFightSign();
        tile.IsDone = false;
    }

    /// <summary>The soldiers have arrived. The fight itself waits for the player's tap.</summary>
    private static void AwaitFight(Tile tile)
    {
        tile.IsDone = tile.tileState == TileState.Fighting;
        tile.tileState = tile.IsDone ? TileState.HasEnemy : TileState.AINestexplored;
        tile.SpawnFightSign();
        Announce(TileNews.ReadyToFight, tile);
    }

    /// <summary>Every worker carries one unit of each kind.</summary>
    private static void HarvestOnce(Tile tile)
    {
        var (sugar, protein, material) = (Take(ref tile.content.chd), Take(ref tile.content.proteine), Take(ref tile.content.material));
        var isFinished = !tile.HasResources;
        if (isFinished)
        {
            tile.IsDone = tile.IsEmpty = true;
            colony.Mushroom += tile.TileHasMushroom ? TileHelper.MushroomYield : 0;
            tile.TileHasMushroom = false;
            colony.Score += ScorePerHarvest;
            tile.tileState = TileState.Depleted;
            tile.SendAntsHome();
            Announce(TileNews.DoneHarvesting, tile);
        }

        // A mushroom's sugar only measures the work of digging it out, and is not credited while the mushroom is there. On the
        // last dig the mushroom has just been taken, so that dig's sugar is credited.
        colony.Collect(tile.TileHasMushroom ? 0 : sugar, protein);
        colony.ConstructionMaterial += material;
        tile.ShowTileText(isFinished ? TileTexts.Cleaned : TileTexts.Harvesting);

        int Take(ref int amount)
        {
            var taken = Math.Clamp(amount, 0, tile.WorkersOnTile);
            amount = Math.Max(0, amount - taken);
            return taken;
        }
    }

    /// <summary>Every collector carries one unit in all, the kinds in turn. They come home once one finds nothing to carry.</summary>
    private static void CarryStoreHome(Tile tile)
    {
        var store = tile.content;
        var (sugar, protein, material) = (store.chd, store.proteine, store.material);
        var idle = tile.WorkersOnTile;
        while (idle > 0 && tile.HasResources)
        {
            Load(ref store.chd);
            Load(ref store.proteine);
            Load(ref store.material);
        }

        colony.Collect(sugar - store.chd, protein - store.proteine);
        colony.ConstructionMaterial += material - store.material;
        if (idle > 0)
        {
            tile.OutpostHarvestMode = tile.IsEmpty = false;
            tile.SendAntsHome();
        }

        void Load(ref int amount)
        {
            if (amount > 0 && idle > 0)
            {
                amount--;
                idle--;
            }
        }
    }

    private static void RollCapture(Tile tile)
    {
        var roll = Dice.Range(0, 101);
        tile.IsDone = true;
        tile.Liberated = roll >= 50;
        tile.ChangeTileText(roll >= 50 ? TakeCaptives(tile) : roll >= 20 ? "失败\r\n返回……" : LoseCaptors(tile), 0);
    }

    private static string TakeCaptives(Tile tile)
    {
        var captives = Dice.Range(1, tile.AIWorkersOnTile / 10);
        tile.WorkersOnTile += captives;
        AIController.instance.Receiver(tile.AiID, Ledger.Workers, tile.AIWorkersOnTile - captives);
        AIController.instance.Receiver(tile.AiID, Ledger.DeadWorkers, captives, threat: 5);
        tile.RemoveAI();
        return $"{captives} {(captives == 1 ? "工蚁" : "工蚁们")}\r\n是捕获\r\n\n\n…正在返回";
    }

    private static string LoseCaptors(Tile tile)
    {
        var dead = Math.Max(1, Dice.Range(0, tile.SoldiersOnTile));
        tile.SoldiersOnTile -= dead;
        colony.DeadSoldierAnts += dead;
        return $"失败{dead}{(dead == 1 ? "兵蚁死亡" : "兵蚁们死亡")}返回……";
    }
}
