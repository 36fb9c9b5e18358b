/*
 * Checks the top five scores and the hatching and gathering statistics, which live in the stage's
 * preferences apart from the save file. Results are read back through a second Pilot over the same
 * data folder where they have to survive on disk, and directly from the preferences or
 * StatsHandler otherwise.
 */
using Formicary.Game.Unplaced;
namespace Formicary.Tests.Game.Persistence;

public class ScoresTests
{
    /// <summary>
    /// The stored scores may be unsorted or missing. In the fourth row 35 joins 10, 50, 30, 20 and
    /// 40, which gives 50, 40, 35, 30, 20 and drops the 10. Equalling the best score counts as a
    /// new best, and so does 0 in an empty table.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 250, true, new[] { 250, 0, 0, 0, 0 })]
    [InlineData(new int[0], 0, true, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 50, 40, 30, 20, 10 }, 50, true, new[] { 50, 50, 40, 30, 20 })]
    [InlineData(new[] { 10, 50, 30, 20, 40 }, 35, false, new[] { 50, 40, 35, 30, 20 })]
    [InlineData(new[] { 50, 40, 30, 20, 10 }, 5, false, new[] { 50, 40, 30, 20, 10 })]
    public void A_final_score_enters_the_top_five_on_disk(int[] stored, int score, bool isBest, int[] table)
    {
        using var game = Pilot.QuietGame();
        foreach (var (rank, value) in stored.Index())
        {
            game.Stage.Preferences.Set($"score{rank}", value);
        }

        game.Colony.Score = score;
        game.Colony.GameOverScreen(GameOverCause.Culled);
        Assert.Contains(isBest ? $"{score}\r\n新的高分!" : $"{score}", game.Texts);

        using var nextRun = new Pilot(dataFolder: game.Host.DataFolder);
        nextRun.Press("排行榜");
        var lines = table.Select((value, i) => value == 0 ? $"{i + 1}:空" : $"{i + 1}: {value} 分");
        // Picks the table's lines by their beginning, a digit from 1 to 5 and a colon, and leaves
        // the other texts on screen aside.
        Assert.Equal(lines, nextRun.Texts.Where(text => text is [>= '1' and <= '5', ':', ..]));
    }

    [Fact]
    public void The_win_screen_shows_a_best_score_without_entering_it()
    {
        using var game = Pilot.QuietGame();
        game.Colony.Score = 700;

        // Shown directly, without a game over. The best score is announced, but its key must stay
        // absent.
        GUILink.guiLink.winScreen.Show();

        Assert.Contains("700 新的高分!", game.Texts);
        Assert.False(game.Stage.Preferences.Has("score0"));
    }

    [Fact]
    public void The_component_that_clears_the_top_five_takes_nothing_else()
    {
        using var game = Pilot.QuietGame();
        // A score and a statistic are both recorded first, so there is something to clear and
        // something that has to remain.
        ScoreSaver.SaveScore();
        StatsHandler.HatchWorker();

        game.Stage.Scene.Canvas.Attach(new clearStoredKeys());
        game.Host.Wait(0.1);

        Assert.DoesNotContain(ScoreSaver.Keys, game.Stage.Preferences.Has);
        Assert.Equal(1, StatsHandler.GetStats()[0]);
    }

    [Fact]
    public void Statistics_outlive_a_Continue_and_start_over_with_a_new_game()
    {
        using var game = Pilot.QuietGame();
        Assert.False(game.Stage.Preferences.Has("stat_Workers"));
        game.Prosper();
        game.Dig(RoomType.licefarm, RoomType.licefarm, RoomType.mushroomfarm);
        game.NextTurn();
        // Six larvae for the six hatchings below: three workers, two soldiers and one drone.
        game.Colony.Larva = 6;
        Action[] hatchings = [game.Colony.HatchWorker, game.Colony.HatchSoldier, game.Colony.HatchDrone];
        Array.ForEach([0, 0, 0, 1, 1, 2], kind => hatchings[kind]());
        game.Save();

        using var nextRun = new Pilot(dataFolder: game.Host.DataFolder);
        nextRun.Press("继续游戏");
        nextRun.Press("菜单");
        nextRun.Press("统计");
        var shown = nextRun.Texts.ToList();
        string[] captions = ["孵化的工蚁", "孵化的兵蚁", "孵化的雄蚁", "收集的糖类", "收集的蛋白质"];
        // A value is the text that directly follows its caption on screen.
        Assert.Equal(["3", "2", "1", "20", "10"], captions.Select(caption => shown[shown.IndexOf(caption) + 1]));

        nextRun.Host.Strike(Key.Escape);
        nextRun.Press("继续");
        nextRun.Restart();
        nextRun.StartNewGame();
        Assert.Equal([0, 0, 0, 0, 0], StatsHandler.GetStats());
    }
}
