/*
 * Checks that a saved game comes back as it was, and that the file on disk survives failures. The
 * tests play through a Pilot that presses buttons by their text, save, restart the menu and press
 * Continue, then compare the colony, the map or the file's bytes with what they were before. The
 * small helpers at the end prepare tiles and return them, so that they can be nested into a whole
 * sequence of orders. Objects of the scene are looked up again after a Continue instead of being
 * kept across it.
 */
using System.Reflection;

namespace Formicary.Tests.Game.Persistence;

public class SaveLoadTests
{
    /// <summary>
    /// Each entry brings a fresh game to the point where an order is under way and returns the tile
    /// it concerns. Nested calls run from the inside out: for "returning", the harvest is ordered
    /// first and the workers are then called back from the same tile.
    /// </summary>
    private static readonly Dictionary<string, Func<Pilot, Tile>> Orders = new()
    {
        ["exploring with workers"] = game => Order(game, Far(game).Holding(sugar: 50), "派遣10只工蚁"),
        ["exploring with soldiers"] = game => Order(game, Far(game).Holding(sugar: 50), "派遣5只兵蚁"),
        ["exploring a nest"] = game => Order(game, Revealed(Rival.aiNest!), "派遣10只工蚁"),
        ["harvesting"] = game => Order(game, Food(game), "收获"),
        ["returning"] = game => Order(game, Order(game, Food(game), "收获"), "召回工蚁"),
        ["attacking insects"] = game => Order(game, Far(game).WithInsects(100, 1).Explored(), "Fight"),
        ["waiting to fight"] = game => Later(game, 1, Order(game, Far(game).WithInsects(100, 1).Explored(), "Fight")),
        ["scaring away"] = game => Order(game, Food(game).WithParty(Rival, 20), "吓跑", "派遣"),
        ["capturing"] = game => Order(game, Food(game).WithParty(Rival, 20), "捕捉", "捕获"),
        ["attacking a party"] = game => Order(game, Food(game).WithParty(Rival, 20), "攻击", "派遣"),
        ["attacking a nest"] = game => Order(game, Rival.aiNest!.Explored(), "攻打", "派遣"),
        ["building an outpost"] = game => Order(game, Far(game).Holding().Explored(), "建造"),
        ["upgrading an outpost"] = game => Order(game, Outpost(game), "升级", "建造"),
        ["demolishing an outpost"] = game => Order(game, Outpost(game), "拆除", "拆除"),
    };

    public static TheoryData<string> OrderNames => [.. Orders.Keys];

    /// <summary>
    /// Looked up at each use, so after a Continue it gives the first rival of the game that is then
    /// running.
    /// </summary>
    private static AI Rival => AIController.instance.ActiveAIs[0];

    [Fact]
    public void Every_number_of_the_colony_comes_back_in_its_own_place()
    {
        using var game = Pilot.QuietGame();
        // Takes the primitive fields of the save that have a public field of the same name in
        // GameLogic. GetField gives null for the others, and OfType drops those. A number added to
        // both classes under one name is therefore covered without touching this test.
        var fields = typeof(SaveValues).GetFields().Where(field => field.FieldType.IsPrimitive)
            .Select(field => typeof(GameLogic).GetField(field.Name)).OfType<FieldInfo>().ToList();
        // Numbers get distinct values, 40, 41 and so on by position, so two that were swapped on
        // the way would be noticed. The few set afterwards need plausible values: a turn of 12 is
        // already refused, and so are 4 drone stages.
        foreach (var (i, field) in fields.Index())
        {
            field.SetValue(game.Colony, field.FieldType == typeof(bool) ? true : 40 + i);
        }

        (game.Colony.turn, game.Colony.droneStages, game.Colony.eggs) = (7, 2, 0);
        game.Colony.deadAnts = game.Colony.deadWorkerAnts + game.Colony.deadSoldierAnts;
        // Taken after the corrections above, since it is the expected result.
        var before = Numbers();

        game.SaveAndContinue();

        Assert.Equal(before, Numbers());

        List<string> Numbers() => fields.ConvertAll(field => $"{field.Name} = {field.GetValue(game.Colony)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_restores_the_file_as_it_is_then_whatever_was_read_ahead(bool isSavedAgain)
    {
        using var game = Pilot.QuietGame();
        game.Colony.FoodCarbon = 11;
        game.Save();
        // The read must have finished before the second save, otherwise it might pick up the new
        // file by itself and the test would prove nothing.
        var ahead = SaveLoad.ReadAhead();

        // Awaited, the test would go on on another thread, without its stage.
        Assert.True(SpinWait.SpinUntil(() => ahead.IsCompleted, TimeSpan.FromSeconds(10)));
        if (isSavedAgain)
        {
            game.Colony.FoodCarbon = 22;
            game.Save();
        }

        game.Restart();
        game.Press("继续游戏");

        // With a second save the result must be 22; 11 would mean that the contents read ahead
        // were used although the file had changed since.
        Assert.Equal(isSavedAgain ? 22 : 11, game.Colony.FoodCarbon);
    }

    [Fact]
    public void A_game_saved_straight_after_Continue_differs_only_by_the_starting_rooms_recorded_again()
    {
        using var game = new Pilot();
        game.ContinueFrom(Saves.Bytes);
        game.Save();
        var again = Saves.Read(File.ReadAllBytes(SaveLoad.FilePath));

        // Continue builds the queen's room and the food store anew and they are recorded once more
        // at the end of the list. They are checked and then removed, so that the rest can be
        // compared line by line with the file that was loaded.
        Assert.Equal([RoomType.queen, RoomType.foodstorage], again.MBs[^2..].Select(room => room.roomType));
        again.MBs.RemoveRange(again.MBs.Count - 2, 2);
        Assert.Equal(Saves.Lines(Saves.Fresh()), Saves.Lines(again));
        // The played save had three eggs laid, and each must have its sprite again.
        Assert.Equal(3, game.Colony.eggSprites.Count(egg => egg.Active));
        Assert.True(again.roomsWithCounter[0].mbCell.text_xTurns.Active);
    }

    [Theory]
    [MemberData(nameof(OrderNames))]
    public void An_order_under_way_comes_back_in_view_and_ends_as_it_would_have(string order)
    {
        // The same order is played twice with the same dice, once straight through and once with a
        // save and Continue in between. Both accounts must agree on the tile before and after the
        // turn and on the colony's stocks.
        Assert.Equal(Story(isInterrupted: false), Story(isInterrupted: true));

        List<string> Story(bool isInterrupted)
        {
            using var game = Pilot.QuietGame(rivals: 1);
            game.Prosper();
            game.Dice.Fix(0, 101, 30); // The capture fails without losses.
            (Rival.workerAnts, Rival.soldierAnts) = (0, 0);
            // The order is carried out here, while the argument is evaluated. Only the tile's
            // position is kept, because it still finds the right tile once Continue has set up the
            // map again.
            var index = game.Map.cellList.IndexOf(Orders[order](game));
            if (isInterrupted)
            {
                game.SaveAndContinue();
            }

            var tile = game.Map.cellList[index];
            Assert.False(tile.shade.Active);
            var look = Look(tile);
            game.NextTurn();
            var colony = game.Colony;
            return [look, Look(tile), $"{colony.workerAnts} workers, {colony.soldierAnts} soldiers, {colony.foodCarbon} sugar"];
        }

        // Joins what a player can see of a tile into one line of text, so a mismatch shows
        // directly which part differs.
        static string Look(Tile tile) => string.Join(
            " | ",
            tile.tileState,
            tile.biome is { Active: true } model ? model.Name : "no model",
            tile.labelAnchor.Active ? tile.labelAnchor.Text.Text : "",
            tile.antsprite.Active ? tile.antsprite.Picture : "no ants",
            tile.fightSign.Active);
    }

    [Fact]
    public void Scouts_who_are_out_are_saved_as_at_home_and_stay_out_in_the_running_game()
    {
        using var game = Pilot.QuietGame();
        game.Colony.scoutRoom = true;
        game.Press("地图");
        game.Press("侦察");
        game.Press("派遣");
        // Read after the scouts have left, so it counts the workers remaining at home. It must lie
        // below the starting 20 for the test to mean anything.
        var atHome = game.Colony.workerAnts;

        game.Save();
        Assert.InRange(atHome, 1, 19);
        Assert.Equal(atHome, game.Colony.workerAnts);

        game.Restart();
        game.Press("继续游戏");
        game.NextTurn();
        // The scouts were written to the file as being at home, so the continued game has all 20
        // workers again, although the running game still counted fewer after saving.
        Assert.Equal(20, game.Colony.workerAnts);
    }

    [Fact]
    public void Every_failed_save_says_so_and_keeps_the_last_good_one()
    {
        using var game = Pilot.QuietGame();
        game.Save();
        var good = File.ReadAllBytes(SaveLoad.FilePath);
        // A folder at the temporary path stops the new file from being written there, which makes
        // both attempts below fail.
        Directory.CreateDirectory(SaveLoad.FilePath + ".tmp");
        game.NextTurn();
        game.Press("菜单");

        // The second round shows that the lesson appears at each failure and not just at the
        // first: its event count goes from 1 to 2. The bytes must still be those of the save made
        // before the turn was played.
        for (var failures = 1; failures <= 2; failures++)
        {
            game.Press("保存");

            Assert.True(TutorialControl.instance.tutScreens[TutorialPlace.All.IndexOf(TutorialPlace.Saving)].IsShown);
            Assert.Equal(failures, game.Events.Count(sent => sent == "Showed Saving {Saving=True}"));
            Assert.Equal(good, File.ReadAllBytes(SaveLoad.FilePath));
            // Escape closes the lesson, so the failure message behind it can be read and the save
            // button pressed again.
            game.Host.Strike(Key.Escape);
            Assert.Contains(game.Texts, text => text.Contains("保存失败"));
        }
    }

    [Fact]
    public void A_save_whose_folder_cannot_be_flushed_is_in_place_and_said_to_be()
    {
        using var game = Pilot.QuietGame();
        game.Save();
        game.NextTurn();
        game.Press("菜单");
        // The hook is static and would reach into later tests, hence the reset in the finally
        // block.
        Files.FlushFolder = _ => throw new IOException("the disk is gone");
        try
        {
            game.Press("保存");
        }
        finally
        {
            Files.FlushFolder = null;
        }

        Assert.Contains("<color=green><b>游戏已保存。</b></color>", game.Texts);
        Assert.DoesNotContain(game.Events, sent => sent.StartsWith("Showed Saving", StringComparison.Ordinal));
        Assert.Contains(game.Host.Logged, line => line is (LogKind.Error, var message) && message.Contains("the disk is gone"));
        game.Press("继续");
        game.Restart();
        game.Press("继续游戏");
        // The first save was made at turn 0, so turn 1 proves that the second file did take its
        // place despite the error, which goes only to the log.
        Assert.Equal(1, game.Colony.turn);
    }

    [Fact]
    public void There_is_one_file_from_the_first_save_until_the_game_is_over()
    {
        using var game = Pilot.QuietGame();
        game.Save();
        game.NextTurn();
        game.SaveAndContinue();
        Assert.Equal(1, game.Colony.turn);
        // The pattern would also match a leftover temporary file, as its name begins in the same
        // way.
        Assert.Equal(["saveGame24.gd"], Directory.GetFiles(game.Host.DataFolder, "save*").Select(Path.GetFileName));

        // Starves the colony to end the game; after that neither the file nor the Continue button
        // may remain.
        game.Colony.FoodCarbon = 0;
        game.NextTurn();
        game.Press("回到主菜单");

        Assert.False(SaveLoad.Exists);
        Assert.False(game.CanPress("继续游戏"));
    }

    /// <summary>
    /// Taps the tile, presses the buttons in the given order and hands the tile back for further
    /// nesting.
    /// </summary>
    private static Tile Order(Pilot game, Tile tile, params string[] buttons)
    {
        game.Tap(tile);
        Array.ForEach(buttons, button => game.Press(button));
        return tile;
    }

    /// <summary>
    /// The tile argument is evaluated before the turns are played, so an order nested in it has
    /// already been given when time passes.
    /// </summary>
    private static Tile Later(Pilot game, int turns, Tile tile)
    {
        game.NextTurn(turns);
        return tile;
    }

    private static Tile Revealed(Tile tile)
    {
        tile.RemoveShade();
        return tile;
    }

    /// <summary>Dry land beyond the six cells round home, which every start lifts the fog from anyway.</summary>
    private static Tile Far(Pilot game) => Revealed(
        game.Map.Nearest(game.Map.startTile, cell => cell is { tileState: TileState.Forbidden, biomeNr: not Biome.Water })!);

    private static Tile Food(Pilot game) => Far(game).Holding(sugar: 500).Explored();

    /// <summary>
    /// Three turns complete the building, so the tile returned holds a finished outpost.
    /// </summary>
    private static Tile Outpost(Pilot game) => Later(game, 3, Order(game, Far(game).Holding().Explored(), "建造"));
}
