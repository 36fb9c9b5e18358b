/*
 * Judges the state of the game after each action and turns the first broken rule into a
 * FaultException. Check takes a new Census, compares it with the one before, and runs the checks
 * in order, each returning null or a sentence that names the fault. Between calls it keeps the
 * last census, the age of every tile's state and the last snapshot seen, so it has to be called
 * after every action, without gaps. Saves and Continues are recognised by a change of snapshot and
 * compared through Likeness.
 */
namespace Formicary.Playtest;

/// <summary>Looks the game over after every action, and throws at the first fault.</summary>
internal sealed class Referee(Pilot pilot, Tally tally)
{
    /// <summary>Building an outpost is the longest order, and a hibernation does not advance it.</summary>
    private const int LongestOrder = 4;

    private readonly AntLedger ledger = new();

    /// <summary>For each tile, the turns that it has spent in its state.</summary>
    private readonly int[] ages = new int[HexGrid.Rows * HexGrid.Cols];

    /// <summary>None in the main menu.</summary>
    private Census? last;
    /// <summary>
    /// Starts with the snapshot that is already there, so that an older save is not taken for a new
    /// one.
    /// </summary>
    private SaveValues? lastSnapshot = SaveLoad.savedGames;
    /// <summary>
    /// The game as it stood at the latest save, kept until the next save so that each Continue can
    /// be held against it.
    /// </summary>
    private Likeness? saved;

    public void Check(string action)
    {
        var before = last;
        // Replaced before any check runs, since DeadEnd reads it to tell the main menu from a
        // running game.
        last = pilot.Colony.AllowedToUseEscape ? new Census(pilot) : null;
        // The log is read first, as an error there usually explains the rest; DeadEnd runs only if
        // there was none.
        var fault = LoggedError() ?? DeadEnd();
        if (last != null)
        {
            // Must come before FaultyTile, which reads the ages, and must not be skipped on any
            // check.
            Age(before, last);
            // No census before this one means that a game has just begun, so a new snapshot then
            // comes from a Continue and not from a save.
            fault ??= NegativeCount() ?? LostNest() ?? FaultyTile() ?? RivalBooks() ?? ChangeBySaving(isStart: before == null);
        }

        // Both are needed for a comparison, so the action that enters or leaves a game is not
        // audited.
        if (before != null && last != null)
        {
            fault ??= ledger.Audit(before, last, action);
            tally.Note(before, last, action);
        }

        if (fault != null)
        {
            throw new FaultException(fault);
        }
    }

    /// <summary>
    /// States that should pass by themselves within a few turns; FaultyTile holds them to
    /// LongestOrder.
    /// </summary>
    private static bool IsUnderWay(TileState state) => state is TileState.Discovering or TileState.Returning or TileState.Fighting
        or TileState.ScaringAway or TileState.Capturing or TileState.AINestFight
        or TileState.OutpostConstruction or TileState.OutpostUpgrading or TileState.OutpostDeconstruction;

    private static bool IsNest(TileState state) =>
        state is TileState.AINest or TileState.AINestrevealed or TileState.AINestexplored or TileState.AINestFight;

    /// <summary>Whether a turn or a tap can still bring the ants on a tile home.</summary>
    private static bool HasWayHome(TileContent cell) => cell switch
    {
        { tileState: TileState.Harvesting or TileState.Outpost } => cell.soldiersOnTile == 0,
        { tileState: TileState.HasEnemy, isDone: true } or { tileState: TileState.AINestexplored } => cell.workersOnTile == 0,
        _ => IsUnderWay(cell.tileState),
    };

    private void Age(Census? before, Census after)
    {
        for (var i = 0; i < ages.Length; i++)
        {
            // A changed state, or a game just begun, starts at 0. After that each check that finds
            // a new step adds 1, however many steps went by, and actions within a turn add
            // nothing. An order that keeps its state over five such changes reaches 5 and exceeds
            // the limit of 4.
            ages[i] = before?.States[i] != after.States[i] ? 0 : ages[i] + (before.Step == after.Step ? 0 : 1);
        }
    }

    private string? LoggedError()
    {
        // When no error is logged, Find gives a default entry whose message is null, which stands
        // for no fault.
        var error = pilot.Host.Logged.Find(line => line.Kind == LogKind.Error).Message;
        // Emptied at each check, so that an error is blamed on the action that caused it.
        pilot.Host.Logged.Clear();
        pilot.Host.Heard.Clear();
        return error;
    }

    private string? DeadEnd()
    {
        if (pilot.Stage.Input.TopModal is { } panel)
        {
            var isPassing = panel == Options.instance.loading_Group;
            // A panel passes if Esc closes it, if it is the loading screen, or if it offers
            // anything to press.
            return panel.Escape != null || isPassing || pilot.Pressable().Count > 0 ? null : "This panel has no way out.";
        }

        // Without a panel the main menu must offer a new game, and a running game the next turn
        // and the way to the other view.
        string[] ways = last == null ? ["新游戏"] : ["下一回合", pilot.IsOnMap ? "蚁巢" : "地图"];
        return MapLogic.instance.lockDownMap ? "The map is locked, but no panel is open."
            : Array.Find(ways, way => !pilot.CanPress(way)) is { } blocked ? $"No panel is open, but {blocked} cannot be pressed."
            : null;
    }

    private string? NegativeCount()
    {
        var colony = pilot.Colony;
        (string Name, int Count)[] counts =
        [
            ("workers", colony.workerAnts), ("soldiers", colony.soldierAnts), ("drones", colony.drones), ("larvae", colony.larva),
            ("sugar", colony.foodCarbon), ("protein", colony.foodProtein), ("material", colony.constructionMaterial),
            ("lice", colony.lice), ("mushrooms", colony.mushroom), ("dead workers", colony.deadWorkerAnts),
            ("dead soldiers", colony.deadSoldierAnts), ("health", colony.nestHealth), ("score", colony.score),
        ];
        // Zero is allowed. If no count is negative, Find returns a default pair whose name is
        // null, and the pattern does not match.
        return Array.Find(counts, entry => entry.Count < 0) is ({ } name, var count) ? $"The colony has {count} {name}." : null;
    }

    private string? LostNest()
    {
        if (pilot.Map.startTile.tileState != TileState.Home || !BuildingGridLogic.buildGridLogic.HasRoom(RoomType.queen))
        {
            return "The player's colony has lost its nest.";
        }

        // The nest tile must bear its colony's number and the rival nest's model. Discovering is
        // accepted besides the nest states, because a party on its way there changes the tile's
        // state.
        var homeless = AIController.instance.ActiveAIs.Find(rival => rival.aiNest is not { } nest || nest.AiID != rival.id
            || nest.biome?.Name != ModelTemplate.RivalNest.Name || !(IsNest(nest.tileState) || nest.tileState == TileState.Discovering));
        return homeless == null ? null : $"Colony {homeless.id} has lost its nest, which is {homeless.aiNest?.tileState}.";
    }

    private string? FaultyTile()
    {
        var tiles = pilot.Map.cellList;
        for (var i = 0; i < tiles.Count; i++)
        {
            var (tile, cell) = (tiles[i], tiles[i].content);
            var hasAnts = cell.workersOnTile > 0 || cell.soldiersOnTile > 0;
            // The combined bits are negative as soon as one count is, since the sign bit survives:
            // 3 | -1 is -1. The cases below run in order, and the first that fits names the fault.
            var fault = (cell.workersOnTile | cell.soldiersOnTile | cell.chd | cell.proteine | cell.material) < 0 ? "has a negative count"
                : hasAnts && !HasWayHome(cell) ? "has stranded ants"
                : !hasAnts && cell.tileState == TileState.Harvesting ? "is harvested by nobody"
                : ages[i] > LongestOrder && IsUnderWay(cell.tileState) ? "has an order that never ends"
                : cell.aiID != 0 && !AIController.instance.CheckIFIDExists(cell.aiID) ? "belongs to a colony that is gone"
                : IsNest(cell.tileState) && cell.aiID == 0 ? "is nobody's nest"
                : null;
            if (fault != null)
            {
                return $"Hex {tile.Name} ({cell.tileState}, {cell.workersOnTile} workers, {cell.soldiersOnTile} soldiers) {fault}.";
            }
        }

        return null;
    }

    /// <summary>A rival's totals take in the ants at home and every party that is out; ants that die away are owed by home.</summary>
    private string? RivalBooks()
    {
        var tiles = pilot.Map.cellList;
        foreach (var rival in AIController.instance.ActiveAIs)
        {
            var (workersAway, soldiersAway) = (0, 0);
            // Sums the rival's ants over all tiles that bear its number.
            foreach (var tile in tiles.Where(tile => tile.AiID == rival.id))
            {
                (workersAway, soldiersAway) = (workersAway + tile.AIWorkersOnTile, soldiersAway + tile.AISoldiersOnTile);
            }

            var fault = Books("workers", rival.workerAnts, workersAway, rival.totalWorkers)
                ?? Books("soldiers", rival.soldierAnts, soldiersAway, rival.totalSoldiers);
            if (fault != null)
            {
                return $"Colony {rival.id} {fault}.";
            }
        }

        return null;

        // Only too many ants are a fault. With 40 at home, 15 away and a total of 50, the books
        // fail at 55; 30 at home and 15 away pass, because home may still owe the missing 5.
        static string? Books(string caste, int home, int away, int total) =>
            home > total ? $"has {home} {caste} at home, but {total} in all"
            : home + away > total ? $"has {home} {caste} at home and {away} away, but {total} in all"
            : null;
    }

    /// <summary>A new snapshot means a save or, at the start of a game, a Continue.</summary>
    private string? ChangeBySaving(bool isStart)
    {
        if (SaveLoad.savedGames == lastSnapshot)
        {
            return null;
        }

        lastSnapshot = SaveLoad.savedGames;
        if (!isStart)
        {
            // Taken in the same check that sees the save, before another action can change the
            // game.
            saved = new Likeness(pilot);
            return null;
        }

        tally.Add("continues");
        // With no save seen in this run there is nothing to compare, and the Continue is only
        // counted.
        return saved?.DifferenceTo(new Likeness(pilot)) is { } difference ? $"After Continue, {difference}" : null;
    }
}
