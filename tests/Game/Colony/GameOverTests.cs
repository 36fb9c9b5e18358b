/*
 * Tests how a game is lost and what still keeps a queen without workers alive. The first two tests
 * play a whole turn and look at the ending, the save, the events and the report; the last calls
 * Feed alone and expects no ending.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class GameOverTests
{
    /// <summary>
    /// The title runs straight into the year, which is why each ends in 2. When sugar and workers
    /// are both missing, hunger is the cause shown.
    /// </summary>
    [Theory]
    [InlineData("foodCarbon 0", "蚁后饿死了2 年", "你的蚂蚁\r\n需要糖类\r\n请确保你\r\n一直有足够的\r\n存货")]
    [InlineData("foodCarbon 0, workerAnts 0", "蚁后饿死了2 年", "你的蚂蚁\r\n需要糖类\r\n请确保你\r\n一直有足够的\r\n存货")]
    [InlineData("nestHealth 1", "你的巢穴腐烂了2 年", "你的巢穴随着\r\n时间的推移一直在衰败\r\n除非你建造至少\r\n一间维修室")]
    [InlineData("workerAnts 0", "你的蚁后死于孤独2 年", "你的蚁后不能\r\n自给自足\r\n请确保你不要\r\n失去你所有的\r\n工蚁和\r\n兵蚁")]
    public void A_lost_game_says_why_deletes_the_save_and_cannot_be_played_on(string colony, string title, string advice)
    {
        using var game = Pilot.QuietGame();
        // An empty file is enough, as the test just looks whether it is deleted.
        File.WriteAllText(SaveLoad.FilePath, "");
        Given($"yearCounter 2, {colony}");
        game.NextTurn();
        game.Host.Strike(Key.Escape);

        Assert.Equal((title, advice), (Ending, Gui.gameOverAddDescribtion.Text));
        Assert.Matches(@"^gameOver \{分=\d+, Year=2\}$", Assert.Single(game.Events));
        Assert.False(SaveLoad.Exists);
        Assert.False(Gui.eventPanel.IsShown);
        // Even after Escape, the buttons that can be pressed must belong to the game over screen.
        Assert.All(game.Pressable(), button => Assert.Contains(button, Gui.gameOverScreen.Tree()));
    }

    [Fact]
    public void The_turn_runs_on_after_a_game_over_and_the_last_cause_is_shown()
    {
        using var game = Pilot.QuietGame();
        Given("nestHealth 1, foodCarbon 0");
        game.NextTurn();
        Assert.Equal("蚁后饿死了0 年", Ending);
        // Rot is reported first, with score 0. The turn then adds its 25 points before hunger is
        // reported, and the later cause stays on the screen.
        Assert.Equal(["gameOver {分=0, Year=0}", "gameOver {分=25, Year=0}"], game.Events);
        Assert.Equal("20 蚂蚁死亡", Report.frozenAnts.Text);
    }

    [Theory]
    [InlineData("a soldier")]
    [InlineData("a worker on the map")]
    [InlineData("a soldier on the map")]
    [InlineData("a task")]
    [InlineData("a building site")]
    [InlineData("an outpost's site")]
    [InlineData("early spring")]
    public void A_queen_without_workers_holds_on_while_there_is(string hope)
    {
        using var game = Pilot.QuietGame();
        // Early spring is itself a reason to hold on, so the other cases move to step 3 to stand
        // on their own.
        game.SkipTo(hope == "early spring" ? 0 : 3);
        Given($"workerAnts 0, soldierAnts {(hope == "a soldier" ? 1 : 0)}");
        MapLogic.instance.workersOnTile = hope == "a worker on the map" ? 1 : 0;
        MapLogic.instance.soldiersOnTile = hope == "a soldier on the map" ? 1 : 0;
        game.Colony.NM_remove = hope == "a task";
        // The cell is added in every case; with 0 turns left it is no building site and gives no
        // hope.
        BuildLogic.buildLogic.roomsWithCounter.Add(new BuildCell { turnsUntilFinished = hope == "a building site" ? 1 : 0 });
        game.Ring(0).tileState = hope == "an outpost's site" ? TileState.OutpostConstruction : TileState.Depleted;
        game.Colony.Feed();
        Assert.Null(Ending);
    }
}
