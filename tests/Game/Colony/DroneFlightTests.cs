/*
 * Tests the drones' flight from release through its four stages to success or failure, and the
 * panel that forecasts it. GameWithDrones prepares a colony with a barracks and fixes the survival
 * rates at their best, and Release sends the drones off through the panel. The flight then moves
 * on with NextTurn, so counts and news are read after turns have passed.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class DroneFlightTests
{
    [Fact]
    public void A_flight_takes_four_turns_and_only_the_first_success_wins()
    {
        using var game = GameWithDrones(20);
        // On an ordinary day event 3 brings protein. The flight's news takes its place, so the
        // protein below shows just what was eaten.
        game.Dice.Fix(1, 34, 3);
        Release(game);
        Assert.Equal(("雄蚁离开...", false), (Gui.releaseDroneButtonText.Text, Gui.releaseDroneButton.Interactable));
        foreach (var line in new[] { "雄蚁阶段 1/4: 20雄蚁正准备飞行", "雄蚁阶段 2/4: 16雄蚁正要离开巢穴", "雄蚁阶段 3/4: 10雄蚁正在尝试寻找伴侣" })
        {
            game.NextTurn();
            Assert.Equal(line, EventLine);
        }

        game.NextTurn();
        Assert.StartsWith("雄蚁阶段4/4:你的雄蚁活了下来并开始了一个新的巢穴", EventLine);
        // Four turns at 25 points and 75 for the first success make 175. The drones ate 20 + 16 +
        // 10 = 46 protein, one each per turn.
        Assert.Equal((175, 0, 400 - 46), (game.Colony.Score, game.Colony.Drones, game.Colony.FoodProtein));
        Assert.Contains(Assert.Single(AIController.instance.ActiveAIs).aiNest, game.Map.GetNeighbours(game.Map.startTile));
        Assert.Equal(["继续经营"], game.Pressable().Select(button => button.Name));
        game.Press("继续经营");

        game.Colony.Drones = 20;
        Release(game);
        game.NextTurn(4);
        // The second flight adds the 100 points of its four turns and no bonus, and shows no win
        // screen, yet it still founds a nest.
        Assert.Equal((275, false), (game.Colony.Score, Gui.winScreen.IsShown));
        Assert.Equal(2, AIController.instance.ActiveAIs.Count);
        // The event is sent before the turn's own 25 points are added, hence 150 and 250 against
        // scores of 175 and 275.
        Assert.Equal(["win {分=150}", "win {分=250}"], game.Events);
    }

    /// <summary>
    /// The rows fit rounding to even followed by the loss of one more drone: 5 * 0.5 = 2.5 becomes
    /// 2, less 1 is 1, and 7 * 0.5 = 3.5 becomes 4, less 1 is 3.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1)]
    [InlineData(2, 7, 3)]
    [InlineData(3, 5, 1)]
    public void Half_a_drone_is_rounded_to_the_even_number(int stage, int drones, int survivors)
    {
        using var game = Pilot.QuietGame();
        game.Dice.Fix(0.33f, 0.7f, 0.5f);
        game.Dice.Fix(0.16f, 0.6f, 0.5f);
        Assert.Equal(survivors, DroneFlight.Survivors(drones, stage));
    }

    /// <summary>
    /// A lone drone survives the first loss, as 0.8 rounds to 1, and not the second: 0.7 rounds to
    /// 1, less 1 is 0. Four drones go 4, 3, 1, 0 and so last a turn longer. The third flight is
    /// caught by the winter.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, "所有雄蚁都死了")]
    [InlineData(4, 0, 4, "所有雄蚁都死了")]
    [InlineData(20, 8, 3, "所有雄蚁都冻死了")]
    public void A_flight_of_too_few_or_too_late_fails(int drones, int step, int turns, string line)
    {
        using var game = GameWithDrones(drones);
        game.SkipTo(step);
        // The panel offers no release after midsummer, so the colony is called directly to reach
        // the late flight.
        game.Colony.ReleaseDrones();
        game.NextTurn(turns);
        Assert.Equal((line, 0, false), (EventLine, game.Colony.Drones, game.Colony.gameWon));
        Assert.Equal(("雄蚁", true), (Gui.releaseDroneButtonText.Text, game.CanPress("雄蚁")));
    }

    [Fact]
    public void Drones_that_starve_on_the_way_fail_at_the_next_stage()
    {
        using var game = GameWithDrones(20);
        Release(game);
        // The food is taken away after the release, so the drones leave well fed and starve during
        // the first turn.
        Given("foodProtein 0");
        game.NextTurn();
        Assert.Equal("你的雄蚁正在挨饿", EventLine);
        game.NextTurn();
        Assert.Equal("所有雄蚁都死了", EventLine);
    }

    [Fact]
    public void No_drone_is_hatched_during_a_flight()
    {
        using var game = GameWithDrones(1);
        Given("larva 1");
        Release(game);
        game.NextTurn();
        Assert.False(game.CanPress("孵化雄蚁"));
        // The refusal is silent: no change and no notice, although a larva is there.
        Assert.Equal(("", ""), (ChangesBy(game.Colony.HatchDrone), NoticeShown));
        // A lone drone's flight fails on its third turn, which opens hatching again.
        game.NextTurn(2);
        Assert.True(game.CanPress("孵化雄蚁"));
    }

    [Fact]
    public void There_is_no_release_without_drones_or_after_midsummer()
    {
        using var game = GameWithDrones(0);
        game.SkipTo(4);
        Release(game);
        Assert.Equal(("没有足够的雄蚁", false), (NoticeShown, game.Colony.dronesLeaving));

        game.Press("关闭");
        // One turn more passes midsummer, and the button then tells the player to wait for spring
        // and cannot be pressed.
        game.NextTurn();
        game.Press("雄蚁");
        Assert.False(Assert.IsType<Button>(game.Find("等候春天到来")).Interactable);
    }

    /// <summary>
    /// The two ends are carried on separately. For 100 drones the best case is 80, then 80 * 0.7 -
    /// 1 = 55, then 55 * 0.6 - 1 = 32. Equal ends are shown as one number.
    /// </summary>
    [Theory]
    [InlineData(0, "0 0 0 0")]
    [InlineData(10, "10 7-8 1-5 0-2")]
    [InlineData(100, "100 66-80 21-55 2-32")]
    public void The_panel_forecasts_each_stage(int drones, string forecast)
    {
        using var game = GameWithDrones(drones);
        game.Press("雄蚁");
        var panel = NestDronePanel.instance;
        Label[] stages = [panel.outcome_Stage1, panel.outcome_Stage2, panel.outcome_Stage3, panel.outcome_Stage4];
        Assert.Equal(forecast, string.Join(' ', stages.Select(stage => stage.Text)));
    }

    [Fact]
    public void Estimating_again_says_from_how_many_drones_until_the_panel_is_opened_anew()
    {
        using var game = GameWithDrones(10);
        game.Press("雄蚁");
        Assert.Contains("每个阶段之后预计还活着的雄蚁：", game.Texts);

        game.Press("重新估算");
        Assert.Contains("已按现有的 10 只雄蚁重新估算：", game.Texts);
        // Estimating again with the same drones changes the heading, not the figures.
        Assert.Equal("7-8", NestDronePanel.instance.outcome_Stage2.Text);

        game.Press("关闭");
        game.Press("雄蚁");
        Assert.Contains("每个阶段之后预计还活着的雄蚁：", game.Texts);
    }

    /// <summary>Every stage of a flight goes as well as it can.</summary>
    private static Pilot GameWithDrones(int drones)
    {
        var game = Pilot.QuietGame();
        game.Prosper();
        game.Dig(RoomType.dronebarracks);
        game.Colony.Drones = drones;
        // The dice are fixed per pair of bounds, so each pair has to be the one that a stage draws
        // with.
        game.Dice.Fix(1 - 0.33f, 0.8f, 0.8f);
        game.Dice.Fix(0.33f, 0.7f, 0.7f);
        game.Dice.Fix(0.16f, 0.6f, 0.6f);
        return game;
    }

    private static void Release(Pilot game)
    {
        game.Press("雄蚁");
        game.Press("释放雄蚁");
    }
}
