namespace Formicary.Game.Rivals;

/// <summary>What the map can credit or debit a rival colony with.</summary>
public static class Ledger
{
    public const string Sugar = "糖类";
    public const string Protein = "蛋白质";

    // These two come home.
    public const string Workers = "工蚁";
    public const string Soldiers = "兵蚁";

    public const string DeadWorkers = "deadworker";
    public const string DeadSoldiers = "死去的兵蚁";
    public const string Threat = "threat";
}

/// <summary>The owner of all rival colonies. This file looks them up, keeps their accounts and removes them.</summary>
public sealed partial class AIController : Controller<AIController>
{
    /// <summary>Tiles whose rival workers wait to be shown until their colony's nest is known.</summary>
    public readonly List<Tile> tilestospawnants = [];

    /// <summary>Founded in this turn. They join at its end, since the living ones may be being walked.</summary>
    private readonly List<AI> newAIs = [];

    /// <summary>The living colonies, oldest first.</summary>
    public List<AI> ActiveAIs { get; set; } = [];

    /// <summary>The colour of each colony's labels, by its colour index.</summary>
    public required IReadOnlyList<Color> antColors { get; init; }

    /// <summary>The map's builder, <see cref="GridBuilder"/>, which holds the tiles.</summary>
    private static GridBuilder grid => GridBuilder.instance;

    public bool CheckIFIDExists(int id) => ActiveAIs.Concat(newAIs).Any(colony => colony.id == id);

    public AI? GetAIColonyDescribtion(int activeId)
    {
        foreach (var colony in ActiveAIs)
        {
            if (colony.id == activeId)
            {
                return colony;
            }
        }

        return null;
    }

    public AI? FindAIByTile(string? tileName) => ActiveAIs.Find(colony => HexGrid.Name(colony.y, colony.x) == tileName);

    /// <summary>The nest that a colony's figures set out from.</summary>
    public Tile? SpawnAnts(int aiid) => GetAIColonyDescribtion(aiid)?.aiNest;

    public AntRole GetAntType(int aiid) => GetAIColonyDescribtion(aiid)?.antType ?? default;

    public Color GetAntColor(int cindex) => cindex < 0 ? Color.Black : antColors[cindex % antColors.Count];

    public string GetAIName(int activeId) => GetAIColonyDescribtion(activeId)?.aiName ?? "Not found";

    public string GetAllAIs() => string.Concat(ActiveAIs.Select(colony => colony.id.Text() + "\n"));

    /// <param name="type">One of <see cref="Ledger"/>.</param>
    /// <param name="threat">What the loss of workers adds to the colony's threat.</param>
    public void Receiver(int activeId, string type, int amount, int threat = 0)
    {
        if (GetAIColonyDescribtion(activeId) is not { } colony)
        {
            Log.Error("AI not found in Receiver");
            Analytics.Send("AInotFoundinReceiver", ("count", 1));
            return;
        }

        switch (type)
        {
            case Ledger.Sugar:
                colony.CHD += amount;
                colony.PerturnCHDCollector += amount;
                break;
            case Ledger.Protein:
                colony.Prot += amount;
                colony.PerturnProtCollector += amount;
                break;
            case Ledger.Workers:
                colony.WorkerAnts += amount;
                break;
            case Ledger.Soldiers:
                colony.SoldierAnts += amount;
                break;
            case Ledger.DeadWorkers:
                colony.TotalWorkers -= amount;
                colony.Threat += threat;
                break;
            case Ledger.DeadSoldiers:
                colony.TotalSoldiers -= amount;
                break;
            case Ledger.Threat:
                colony.Threat += amount;
                break;
            default:
                Log.Error("Error in Receiver");
                break;
        }
    }

    /// <summary>Removes a colony from the map. The player's ants on its tiles have nothing left to do and come home.</summary>
    public void DestroyAI(AI victim)
    {
        foreach (var tile in grid.cellList.FindAll(tile => tile.AiID == victim.id || tile == victim.aiNest))
        {
            if (tile.WorkersOnTile > 0 || tile.SoldiersOnTile > 0)
            {
                tile.SendAntsHome();
            }

            tile.IsDone = false;
            if (tile.tileState == TileState.AINest)
            {
                ForgetUnseenNest(tile);
            }
            else if (tile == victim.aiNest || tile.tileState is TileState.AINestexplored or TileState.AINestrevealed)
            {
                tile.tileState = TileState.AINestDestroyed;
                grid.TurnNestIntoDestroyedNest(tile);
                tile.RemoveAI();
                tile.ShowTileText(TileTexts.ColonyDestroyed);
            }
            else
            {
                FreeTile(tile);
            }
        }

        ActiveAIs.Remove(victim);
    }

    private static void ForgetUnseenNest(Tile tile)
    {
        grid.TurnDestroyedNestIntoRegular(tile, isNest: true);
        tile.tileState = TileState.Forbidden;
        tile.TileContentNameOriginal = tile.TileContentName = Biome.EmptyName;
        tile.RemoveAI();
    }

    private static void FreeTile(Tile tile)
    {
        var hasFood = tile.TileContentCarbon > 0 || (tile.TileContentProt > 0 && !tile.TileHasEnemy && !tile.TileHasMushroom);
        if (hasFood && !tile.tileState.IsUnexplored)
        {
            tile.tileState = TileState.HasFood;
        }
        else if (tile is { AISoldiersOnTile: > 0, tileState: TileState.Depleted })
        {
            // The insects that its soldiers were fighting are back.
            (tile.tileState, tile.TileHasEnemy) = (TileState.HasEnemy, true);
        }
        else if (tile.tileState == TileState.Discovering)
        {
            tile.tileState = TileState.Undiscovered;
        }
        else if (!tile.tileState.IsUnexplored)
        {
            tile.BecomeFoodOrDepleted();
        }

        tile.RemoveAI();
        tile.ShowTileText(tile.TileContentNameOriginal);
    }
}
