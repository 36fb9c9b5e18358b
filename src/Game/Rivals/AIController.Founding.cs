namespace Formicary.Game.Rivals;

// Where colonies come from and where their nests go.
public sealed partial class AIController
{
    private static readonly int[] NestColumns = [.. Enumerable.Range(3, 10)];
    private static readonly int[] NestRows = [.. Enumerable.Range(7, 17)];
    private static readonly (int Row, int Col)[] AroundHome = [(13, 8), (14, 7), (14, 8), (16, 7), (16, 8), (17, 8)];

    /// <summary>Founds the colonies of a new game or, with a negative amount, finds the nests of the loaded ones again.</summary>
    public void InitializeAI(int amount)
    {
        var isNewGame = ActiveAIs.Count < amount;
        while (ActiveAIs.Count < amount)
        {
            ActiveAIs.Add(new AI(ActiveAIs.Count, AntRole.standard));
        }

        var loadingText = GUILink.guiLink.loadingText;
        loadingText.Text += "\nAdding AI colonies...";
        foreach (var colony in ActiveAIs)
        {
            colony.aiNest = PickNest(colony, colony.x, colony.y);
            if (isNewGame && colony.aiNest is { } nest)
            {
                Settle(colony, nest);
                Log.Info("AI at " + nest.Name);
            }
        }

        loadingText.Text += "\nNearly done...";
        foreach (var tile in tilestospawnants.ToList())
        {
            tile.AIWorkersOnTile = tile.content.aiWorkersOnTile;
        }

        tilestospawnants.Clear();
    }

    /// <summary>The cell at a stored position or, for position 0, a free one at a distance from home.</summary>
    /// <returns>None when there is no free cell.</returns>
    public Tile? PickNest(AI activeAI, int sx, int sy)
    {
        if (sx != 0 && sy != 0)
        {
            return grid.Cell(sy, sx);
        }

        var openColumns = Array.FindAll(NestColumns, col => NestRows.Any(row => IsOpen(row, col)));
        if (openColumns.Length == 0)
        {
            return null;
        }

        var column = Dice.Pick(openColumns);
        return Claim(activeAI, Dice.Pick(Array.FindAll(NestRows, row => IsOpen(row, column))), column);

        bool IsOpen(int row, int col) => (row is < 9 or > 21 || col is < 7 or > 9) && IsFree(row, col);
    }

    /// <summary>A free cell beside home, or none.</summary>
    public Tile? PickDroneNest(AI activeAI)
    {
        var candidates = AroundHome.ToList();
        while (candidates.Count > 0)
        {
            var (row, col) = Dice.Pick(candidates);
            if (IsFree(row, col))
            {
                return Claim(activeAI, row, col);
            }

            candidates.Remove((row, col));
            Log.Info("Count: " + candidates.Count.Text());
        }

        return null;
    }

    /// <summary>A swarm founds a colony: the player's beside home, a rival's anywhere.</summary>
    public void AddDroneAI(bool playerdrones, AntRole aRole)
    {
        var colony = playerdrones ? new AI(isDrone: true) : new AI(ActiveAIs.Count, aRole);
        colony.aiNest = playerdrones ? PickDroneNest(colony) : PickNest(colony, colony.x, colony.y);
        if (colony.aiNest is not { } nest)
        {
            Analytics.Send("AINestNullOnCreate", ("count", 1));
            return;
        }

        newAIs.Add(colony);
        Settle(colony, nest);
        if (playerdrones)
        {
            nest.DiscoverTile(1);
        }
    }

    public void AddNewAIs()
    {
        ActiveAIs.AddRange(newAIs);
        newAIs.Clear();
    }

    private static Tile? Claim(AI colony, int row, int col)
    {
        (colony.y, colony.x) = (row, col);
        return grid.Cell(row, col);
    }

    private static void Settle(AI colony, Tile nest)
    {
        nest.TurnIntoAINest(colony.id, colony.aiName, colony.colorIndex);
        grid.PlaceAI(nest, isDrone: false);
    }

    /// <summary>No colony builds on another's nest or on an outpost.</summary>
    private bool IsFree(int row, int col) =>
        grid.Cell(row, col) is { tileState.IsOutpost: false }
        && !ActiveAIs.Concat(newAIs).Any(colony => colony.y == row && colony.x == col);
}
