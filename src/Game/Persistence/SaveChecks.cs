/*
 * Verify runs on a snapshot just decoded from a file, before SaveLoad hands any of it to the
 * running game. It goes from the whole to the parts: the tile count and shared records first, then
 * the colony, nest, map and rivals, and last a total over ants at home and abroad. The order
 * matters, because each sum relies on its terms having been bounded before. Within and Require
 * throw InvalidDataException, so the first fault ends the check, and nothing is ever corrected.
 */
namespace Formicary.Game.Persistence;

/// <summary>
/// Refuses a snapshot that no game can reach. To refuse an honest save is the worse mistake, so the limits lie far beyond real play:
/// they only keep a turn short and its sums inside an int.
/// </summary>
internal static class SaveChecks
{
    private const int MostAnts = 100_000;
    private const int MostRivalAnts = 1_000_000;
    /// <summary>
    /// At this limit 21 such values still add up to 2,100,000,000, which fits in an int
    /// (2,147,483,647).
    /// </summary>
    private const int LargestTally = 100_000_000;
    private const int LargestRivalTally = 10_000_000;
    private const int LargestHeap = 1_000_000;

    /// <summary>For strengths, levels and timers.</summary>
    private const int HighestLevel = 5_000;
    private const int LongestText = 500;

    /// <summary>Each Continue records the two starting rooms again, so there can be many more records than cells.</summary>
    private const int MostNestRecords = 10_000;

    /// <summary>
    /// Tiles are stored as one flat list, so this is both the least length of that list and the
    /// part of it that is checked.
    /// </summary>
    private const int MapCells = HexGrid.Rows * HexGrid.Cols;

    /// <exception cref="InvalidDataException">Says what is wrong.</exception>
    public static void Verify(SaveValues save)
    {
        // Records beyond the map are never used.
        Require(save.tileList.Count >= MapCells, "too few tiles");
        // The slice is a new list, so the snapshot keeps its surplus records. The count must be
        // checked first, or a short list would fail here with another kind of exception.
        var tiles = save.tileList[..MapCells];
        // The file may lack the egg list, which then counts as empty.
        var eggs = save.eggline ?? [];
        // The reader gives back one object for each reference to the same record, so a repeated
        // record shows up here as the same object twice. In play, a change in one place would then
        // also change the other.
        Require(AreDistinct<object>([.. tiles, .. eggs, .. save.roomsWithCounter, .. save.MBs]), "one record in two places");

        CheckColony(save);
        CheckNest(save);
        // An egg at 0 turns is refused, since it should have hatched already. An empty list
        // passes.
        Require(eggs.TrueForAll(egg => egg.turnsUntilFinished is >= 1 and <= EggLogic.TurnsToHatch), "an egg that will not hatch");
        CheckMap(tiles);
        CheckRivals(save.activeAI);

        // Any of these can come home or hatch, and then each has a figure and a meal of its own.
        var ants = save.workerAnts + save.soldierAnts + save.drones + save.larva + eggs.Count;
        // Eggs are counted by their records and not by save.eggs. CheckColony and CheckMap have
        // bounded the other terms by now, so none is negative and can hide an excess elsewhere.
        Require(ants + tiles.Sum(tile => tile.workersOnTile + tile.soldiersOnTile) <= MostAnts, "too many ants");
    }

    private static void CheckColony(SaveValues save)
    {
        // The turn is a place within the year, with LateWinter as the last one allowed. Years are
        // counted apart in yearCounter.
        Within(0, Season.LateWinter, "the season", save.turn);
        Within(0, DroneFlight.LastStage, "the drones' flight", save.droneStages);
        Within(0, GameLogic.FullHealth, "the nest's health", save.nestHealth);
        Within(0, HighestLevel, "the soldiers' strength", save.soldierStrength);
        Within(0, MostAnts, "ants", save.workerAnts, save.soldierAnts, save.drones, save.larva, save.eggs);
        Within(0, LargestTally, "the dead", save.deadWorkerAnts, save.deadSoldierAnts, save.deadAnts, save.totaldead);
        Within(0, LargestTally, "a store", save.foodCarbon, save.foodProtein, save.constructionMaterial, save.lice, save.mushroom);
        Within(0, LargestTally, "a store's capacity", save.carbonMax, save.proteinMax, save.constructionMaterialMax);
        Within(0, LargestTally, "the room for ants", save.workerMax, save.soldierMax);
        Within(0, LargestTally, "the year or the score", save.yearCounter, save.score);

        var report = save.eventData;
        // These are changes within a turn and not stocks, so they may be negative.
        Within(-LargestTally, LargestTally, "the turn report", report.carbonThisTurn, report.protThisTurn, report.tempDeadAnts);
    }

    private static void CheckNest(SaveValues save)
    {
        // The room counter and the number of records are held separately in the file, so each is
        // bounded by itself.
        Within(0, MostNestRecords, "the number of rooms", save.roomCounter, save.roomsWithCounter.Count + save.MBs.Count);
        foreach (var cell in save.roomsWithCounter.Concat(save.MBs))
        {
            Require(Enum.IsDefined(cell.roomType), "an unknown kind of room");
            Require(NestGrid.Contains(cell.mbPoint), "a room outside the nest");
            // 0 stands for an order that is no longer being built. Loading selects for
            // construction only the orders above 0.
            Within(0, MostNestRecords, "a building time", cell.turnsUntilFinished);
        }
    }

    private static void CheckMap(List<TileContent> tiles)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            // The index in the list is the only thing that says which cell a tile belongs to.
            var isHome = index == HexGrid.Index(HexGrid.HomeRow, HexGrid.HomeCol);
            Require(Enum.IsDefined(tile.tileState), "an unknown state of a tile");
            // This reads as (state == Home) == isHome, so it fails both when the home cell has
            // another state and when any other cell claims to be home.
            Require(tile.tileState == TileState.Home == isHome, "home in the wrong place");
            CheckTile(tile);
        }

        // CheckTile has already refused negative counts, so no tile can lower this total.
        Require(tiles.Sum(tile => tile.aiWorkersOnTile + tile.aiSoldiersOnTile) <= MostRivalAnts, "too many rival ants on the map");
    }

    /// <summary>The biome number is left alone: a cell can do without its landscape.</summary>
    private static void CheckTile(TileContent tile)
    {
        Within(0, LargestHeap, "a tile's goods", tile.chd, tile.proteine, tile.material, tile.op_maxStorage);
        Within(0, MostAnts, "ants on a tile", tile.workersOnTile, tile.soldiersOnTile, tile.aiWorkersOnTile, tile.aiSoldiersOnTile);
        Within(0, HighestLevel, "insects", tile.tileEnemyCount, tile.tileEnemyDifficulty);
        // These may also be -1, unlike the levels below.
        Within(-1, HighestLevel, "a tile's timer", tile.outpostConstructionTimer, tile.aiFightTimer, tile.chanceOfWinning);
        Within(0, HighestLevel, "an outpost's level", tile.op_chdHarvestLvl, tile.op_protHarvestLvl, tile.op_matHarvestLvl);
        Within(0, HighestLevel, "an outpost's factor", tile.op_CHDlvl, tile.op_Protlvl, tile.op_Matlvl, tile.op_scouting);
        Within(-GameLogic.FullHealth, GameLogic.FullHealth, "an outpost's wear", tile.op_NhMalus);
        Within(0, LongestText, "a label's length", tile.tileText.Length, tile.tileContentName.Length, tile.contentFallback.Length);
        // The length must match the list of kinds exactly, so a preview that is too long is
        // refused like one that is too short.
        Require(tile.expectedContent.Length == Expectation.Kinds.Count, "a preview of the wrong length");
        // The array is passed as the whole set of values, so each entry must lie from 0 to 100.
        Within(0, 100, "a preview", tile.expectedContent);
    }

    private static void CheckRivals(List<AI> rivals)
    {
        Require(AreDistinct(rivals.ConvertAll(rival => rival.id)), "two rivals with one id");
        // Together with the bounds on x and y in CheckRival, this also limits the number of rivals
        // to the cells of the map.
        Require(AreDistinct(rivals.ConvertAll(rival => (rival.x, rival.y))), "two rivals in one nest");
        rivals.ForEach(CheckRival);
        // Compares the room objects, so it finds a record shared between nests. Equal cell names
        // in different nests are allowed.
        Require(AreDistinct([.. rivals.SelectMany(rival => rival.roomList)]), "one room in two nests");
        Require(rivals.Sum(rival => rival.totalWorkers + rival.totalSoldiers) <= MostRivalAnts, "too many rival ants");
    }

    private static void CheckRival(AI rival)
    {
        // A column or row of 0 means that the colony has no nest yet, and such a colony never joins the living.
        var isAtHome = (rival.y, rival.x) == (HexGrid.HomeRow, HexGrid.HomeCol);
        // x is the column and y the row, while the grid's methods take the row first. The home
        // cell belongs to the player.
        Require(rival is { x: > 0, y: > 0 } && HexGrid.Contains(rival.y, rival.x) && !isAtHome, "a rival's nest in an impossible place");
        Require(rival.id > 0, "a rival without an id");
        // Being declared is not enough: a role that is declared below standard is refused too.
        Require(Enum.IsDefined(rival.antType) && rival.antType >= AntRole.standard, "an unknown kind of rival");
        Within(0, LongestText, "the length of a rival's name", rival.aiName.Length);
        Within(0, MostAnts, "a rival's ants", rival.totalWorkers, rival.totalSoldiers);

        // Ants that die while they are away are taken off the home counts, which can leave those below 0.
        Within(-MostAnts, MostAnts, "a rival's ants at home", rival.workerAnts, rival.soldierAnts, rival.wBoffset, rival.sBoffset);
        // Unlike the player's stores, these may fall below 0.
        Within(-LargestHeap, LargestHeap, "a rival's store", rival.chd, rival.prot);
        Within(0, LargestHeap, "a rival's capacity", rival.chdMax, rival.protMax, rival.workerAntsMax, rival.soldierAntsMax);
        Within(-LargestRivalTally, LargestRivalTally, "a rival's tally", rival.perturnCHD, rival.perturnProt, rival.threat);
        Within(0, HighestLevel, "a rival's strength or timer", rival.aiDifficulty, rival.attackTimer, rival.enslavedTimer);

        var rooms = rival.roomList;
        // At least one room is required, and no more than the nest has cells.
        Within(1, NestGrid.Columns * NestGrid.Rows, "the number of a rival's rooms", rooms.Count);
        Require(rooms.TrueForAll(room => Enum.IsDefined(room.rType)), "an unknown kind of room");
        Require(rooms.TrueForAll(room => AIBuildGrid.PointOf(room.name) != null), "a rival's room outside its nest");
        // The name of a room gives its cell, so equal names mean the same place.
        Require(AreDistinct(rooms.ConvertAll(room => room.name)), "two rooms of a rival in one cell");
    }

    /// <summary>
    /// Uses the type's own equality: numbers, names and pairs compare by value. For [3, 5, 3] the
    /// set has 2 entries against 3 items, so the answer is false. An empty list is distinct.
    /// </summary>
    private static bool AreDistinct<T>(List<T> items) => items.ToHashSet().Count == items.Count;

    /// <summary>
    /// Both ends are allowed: with 0 and 100, the values 0 and 100 pass and 101 throws. The message
    /// names the group and not the value that failed.
    /// </summary>
    private static void Within(int least, int most, string what, params ReadOnlySpan<int> values)
    {
        if (values.ContainsAnyExceptInRange(least, most))
        {
            throw new InvalidDataException($"Out of range: {what}.");
        }
    }

    /// <summary>
    /// The fault completes the sentence "No game has ...", so it must be a phrase such as "too few
    /// tiles".
    /// </summary>
    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidDataException($"No game has {fault}.");
        }
    }
}
