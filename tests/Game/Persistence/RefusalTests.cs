/*
 * Checks how the game treats save files it did not write in this form. Each case reads a fresh
 * copy of one played save, applies a single change and serialises it again through Changed, so a
 * case differs from a good file only by its own fault. The Impossible changes must make reading
 * throw, while the Odd ones must load, play on and save again. The remaining tests put broken
 * files, a deleted file or some other object at the save path and go through the menu, where a
 * refusal has to show its text and leave a new game startable.
 */
using Formicary.Tests.Platform;
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Persistence;

public class RefusalTests
{
    /// <summary>
    /// The key doubles as the test case name and as the lookup key. Values that go one past a limit
    /// use the first number outside it: turn counts from 0, so 12 is the thirteenth season, and a
    /// column equal to NestGrid.Columns lies just beyond the last.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveValues>> Impossible = new()
    {
        ["a tile short"] = save => save.tileList.RemoveAt(save.tileList.Count - 1),
        ["a missing tile"] = save => save.tileList[3] = null!,
        ["a missing report"] = save => save.eventData = null!,
        ["a missing list"] = save => save.activeAI[0].roomList = null!,
        ["one record for two tiles"] = save => save.tileList[3] = save.tileList[4],
        ["one egg twice"] = save => save.eggline!.Add(save.eggline[0]),
        ["an egg that never hatches"] = save => save.eggline![0].turnsUntilFinished = 0,
        ["a thirteenth season"] = save => save.turn = 12,
        ["a flight that never ends"] = save => save.droneStages = 4,
        ["an unknown tile state"] = save => save.tileList[0].tileState = (TileState)24,
        ["a second home"] = save => save.tileList[0].tileState = TileState.Home,
        ["a short preview"] = save => save.tileList[0].expectedContent = [1, 2],
        ["an unknown room"] = save => save.MBs[0].roomType = (RoomType)19,
        ["an order outside the nest"] = save => save.roomsWithCounter[0].mbPoint.x = NestGrid.Columns,
        ["two billion workers"] = save => save.workerAnts = int.MaxValue,
        ["a million workers on their way home"] = save => save.tileList.ForEach(tile => tile.workersOnTile = 2000),
        ["a score that overflows"] = save => save.score = int.MaxValue,
        ["a rival off the map"] = save => save.activeAI[0].y = HexGrid.Rows,
        ["two rivals with one id"] = save => save.activeAI[0].id = save.activeAI[1].id,
        ["a rival without rooms"] = save => save.activeAI[0].roomList.Clear(),
        ["a rival's room that is nowhere"] = save => save.activeAI[0].roomList[2].name = "99 1",
        ["a rival with endless trips to make"] = save => save.activeAI[0].totalWorkers = int.MaxValue,
    };

    /// <summary>
    /// These changes must be tolerated. Two thousand extra rooms stand for a thousand Continues
    /// because one Continue records two starting rooms again; i % 2 alternates between the first
    /// two rooms, whose positions do not shift while copies are appended. The biome change keeps
    /// parity: 4 becomes 104 and 3 becomes -97.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveValues>> Odd = new()
    {
        ["a rival's negative home counts"] = save => (save.activeAI[0].workerAnts, save.activeAI[0].soldierAnts) = (-90, -30),
        ["stores far above their maxima"] = save => save.foodCarbon = save.foodProtein = save.constructionMaterial = 5_000_000,
        ["a thousand Continues"] = save => save.MBs.AddRange(Enumerable.Range(0, 2000).Select(i => Copy(save.MBs[i % 2]))),
        ["a rock in a room"] = save =>
            save.MBs.Add(new() { isObstacle = true, roomType = RoomType.obstacle, mbPoint = save.MBs[2].mbPoint }),
        ["no texts"] = save => save.tileList.ForEach(tile => tile.tileText = tile.tileContentName = tile.contentFallback = null!),
        ["unknown biomes"] = save => save.tileList.ForEach(tile => tile.biomeNr += tile.biomeNr % 2 == 0 ? 100 : -100),
        ["no egg list"] = save => save.eggline = null,
        ["a tile too many"] = save => save.tileList.Add(new TileContent { tileState = (TileState)99 }),
    };

    public static TheoryData<string> ImpossibleGames => [.. Impossible.Keys];

    public static TheoryData<string> OddGames => [.. Odd.Keys];

    [Theory]
    [MemberData(nameof(ImpossibleGames))]
    public void A_game_that_cannot_be_reached_is_refused(string fault)
    {
        // The file is built outside the assertion, so writing an impossible game has to succeed
        // and only reading it may throw.
        var file = Changed(Impossible[fault]);

        Assert.Throws<InvalidDataException>(() => Saves.Read(file));
    }

    [Theory]
    [MemberData(nameof(OddGames))]
    public void An_odd_game_plays_past_the_years_end_and_can_be_saved_again(string oddity)
    {
        using var game = new Pilot();
        game.ContinueFrom(Changed(Odd[oddity]));

        // Steps minus turn reaches step 0 of the next year, and the extra one reaches step 1. With
        // 12 steps and a game at step 4 that is 9 turns. The result is checked after another save
        // and Continue, so the aged game must be readable too.
        game.NextTurn(Season.Steps - game.Colony.turn + 1);
        game.SaveAndContinue();

        Assert.Equal((1, 1), (game.Colony.yearCounter, game.Colony.turn));
    }

    [Fact]
    public void A_refusal_leaves_the_menu_working_and_the_file_as_it_was()
    {
        // The last of these is wrong only in its last record, so a loader that applied values as it went would be caught.
        byte[][] files =
        [
            [], "not a save"u8.ToArray(), Saves.Bytes[..^1], Saves.Bytes[..5000], [.. Saves.Bytes, 0],
            Changed(save => save.tileList.Add(new TileContent { tileText = new string('x', SaveFormat.MaxBytes) })),
            Changed(save => save.activeAI[^1].roomList[^1].name = ""),
        ];
        // One game meets all the files in a row, so a refusal that left the menu stuck would fail
        // at the next file.
        using var game = new Pilot();
        foreach (var file in files)
        {
            game.ContinueFrom(file);

            Assert.Contains(GUILink.SaveRefusedText, game.Texts);
            Assert.Equal(file, File.ReadAllBytes(SaveLoad.FilePath));
        }

        // The played save has three rivals, so a rival or a stock that leaked out of a refused
        // file would show up in this new game.
        game.StartNewGame(rivals: 0);
        Assert.Equal((20, 100, 0), (game.Colony.workerAnts, game.Colony.foodCarbon, game.Colony.turn));
        Assert.Empty(AIController.instance.ActiveAIs);
        game.NextTurn();
    }

    /// <summary>
    /// The file is deleted only after the restart, because a menu opened without a save does not
    /// offer Continue at all.
    /// </summary>
    [Fact]
    public void A_save_that_vanished_since_the_menu_opened_is_refused()
    {
        using var game = Pilot.QuietGame();
        game.Save();
        game.Restart();
        File.Delete(SaveLoad.FilePath);

        game.Press("继续游戏");

        Assert.Contains(GUILink.SaveRefusedText, game.Texts);
        Assert.True(game.CanPress("新游戏"));
    }

    public static TheoryData<string> Obstacles => Obstacle.Kinds;

    [Theory]
    [MemberData(nameof(Obstacles))]
    public async Task Something_else_at_the_place_of_the_save_is_refused_at_once_and_left_alone(string kind)
    {
        await Obstacle.Within(60, () =>
        {
            // The game is created inside the callback because its stage belongs to the thread that
            // makes it.
            using var game = new Pilot();
            Obstacle.Put(kind, SaveLoad.FilePath);
            Quit.Restart();
            game.Host.Wait(0.02);
            game.Press("继续游戏");
            Assert.Contains(GUILink.SaveRefusedText, game.Texts);

            // Saving must fail as gracefully as loading did: the Saving lesson appears, and Escape
            // followed by the continue button leads back into play.
            game.StartNewGame(rivals: 0);
            game.Press("菜单");
            game.Press("保存");
            Assert.Equal(TutorialPlace.Saving, Lesson);
            game.Host.Strike(Key.Escape);
            game.Press("继续");

            // With no sugar the turn ends the game. Game over normally removes the save, so this
            // is the step at which the obstacle might be deleted by mistake.
            game.Colony.FoodCarbon = 0;
            game.NextTurn();
            game.Press("回到主菜单");
            Assert.Equal(kind == Obstacle.Folder ? FileKind.Folder : FileKind.Special, Files.KindOf(SaveLoad.FilePath));
        });
    }

    private static BuildCell Copy(BuildCell room) => new() { isActive = true, roomType = room.roomType, mbPoint = room.mbPoint };

    /// <summary>
    /// Fresh builds new objects at each call, so a change cannot leak into the next case.
    /// </summary>
    private static byte[] Changed(Action<SaveValues> change)
    {
        var save = Saves.Fresh();
        change(save);
        return SaveFormat.Write(save);
    }
}
