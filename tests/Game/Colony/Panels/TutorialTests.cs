/*
 * Checks when the tutorial screens open, in what order, and that a screen seen once stays away
 * until a reset. Most tests start from UntaughtGame, cause a lesson through a counter, a button or
 * ShowTutorial, and read the open screen's name from Lesson. That reading fails if two screens are
 * open at once, so it also guards the rule that they come one at a time. The last tests go through
 * the settings and a restart instead, to see what is remembered.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class TutorialTests
{
    /// <summary>
    /// The values sit on both sides of the limits: health 81 and sugar 150 are still fine, health
    /// 80 and sugar 151 are not.
    /// </summary>
    [Theory]
    [InlineData("nestHealth 81, foodCarbon 150", null)]
    [InlineData("nestHealth 80", "health")]
    [InlineData("deadSoldierAnts 1", "dead")]
    [InlineData("foodCarbon 151", "overflow")]
    [InlineData("foodProtein 151", "overflow")]
    [InlineData("constructionMaterial 21", "overflow")]
    public void A_counter_in_trouble_explains_itself(string colony, string? lesson)
    {
        using var game = UntaughtGame();
        // Given writes the fields directly and then calls UpdateNumbers, which is what brings up
        // the lesson.
        Given(colony);
        Assert.Equal(lesson, Lesson);
    }

    /// <summary>
    /// A turn taken from step 8 leads into 初冬, the first season of winter, and so the winter lesson
    /// comes instead of the one about food.
    /// </summary>
    [Theory]
    [InlineData("产卵", 0, "eggs")]
    [InlineData("地图", 0, "scout")]
    [InlineData("雄蚁", 0, "drones")]
    [InlineData("下一回合", 0, "food")]
    [InlineData("下一回合", 7, "food")]
    [InlineData("下一回合", 8, "winter")]
    public void A_button_explains_itself_the_first_time(string button, int step, string lesson)
    {
        using var game = UntaughtGame();
        game.Dig(RoomType.dronebarracks);
        game.SkipTo(step);
        game.Press(button);
        Assert.Equal(lesson, Lesson);
        Assert.Equal(["知道了"], game.Pressable().Select(open => open.Name));
    }

    [Fact]
    public void Screens_that_are_due_together_come_one_at_a_time_and_once_each()
    {
        using var game = UntaughtGame();
        Given("foodCarbon 200, deadWorkerAnts 1, nestHealth 50");
        foreach (var lesson in new[] { "overflow", "dead", "health" })
        {
            Assert.Equal(lesson, Lesson);
            game.Press("知道了");
            // The counters are still in trouble, so each update asks again. The next lesson can
            // open only because the one before is closed and counts as seen.
            game.Colony.UpdateNumbers();
        }

        Assert.Null(Lesson);
    }

    [Fact]
    public void The_outpost_screen_waits_for_a_tile_harvested_clean()
    {
        using var game = UntaughtGame();
        TutorialControl.instance.ShowTutorial("empty");
        Assert.Null(Lesson);
        // The request refused above must not count as seen, or the same request would now open
        // nothing.
        TutorialControl.instance.tilewasHarvested = true;
        TutorialControl.instance.ShowTutorial("empty");
        Assert.Equal("empty", Lesson);
    }

    [Fact]
    public void Asking_for_scouting_again_leads_on_to_what_is_awaited()
    {
        using var game = UntaughtGame();
        var tutorial = TutorialControl.instance;
        tutorial.waitingforHarvest = tutorial.waitingforFight = true;
        // The same request is made four times: a lesson already seen passes it on to the harvest,
        // then to the fight, and at last to nothing.
        foreach (var lesson in new[] { "scout", "harvest", "enemy", null })
        {
            tutorial.ShowTutorial("scout");
            Assert.Equal(lesson, Lesson);
            tutorial.TutorialClosed();
        }
    }

    [Fact]
    public void The_welcome_is_shown_again_only_after_a_reset()
    {
        using var game = new Pilot();
        game.Press("设置");
        game.Press("重看教程");
        game.Press("关闭");
        game.StartNewGame();
        Assert.Equal("开始", Lesson);
        game.Press("知道了");
        game.Tap(game.FreeCell());
        Assert.Equal("build", Lesson);
        game.Press("知道了");
        game.Press("关闭");

        // What has been taught outlives the restart, so this new game opens without the welcome.
        game.Restart();
        game.StartNewGame();
        Assert.Null(Lesson);
    }

    [Fact]
    public void Only_the_screens_that_can_still_show_have_their_pictures_prepared_ahead()
    {
        using var game = new Pilot();
        Assert.Equal([TutorialPlace.Saving], PreparedAhead());
        game.Press("设置");
        game.Press("重看教程");
        game.Press("关闭");
        game.StartNewGame();
        game.Press("知道了");
        game.Restart();
        Assert.Equal(TutorialPlace.All.Except([TutorialPlace.Start]), PreparedAhead());
    }

    private static IEnumerable<string> PreparedAhead() =>
        TutorialControl.instance.tutScreens.Where(screen => screen.IsPreparedAhead).Select(screen => screen.Name);

    private static Pilot UntaughtGame()
    {
        var game = Pilot.QuietGame();
        // The reset follows the start of the game, so that the welcome does not open in front of
        // the lesson under test.
        TutorialControl.instance.ResetTutorial();
        return game;
    }
}
