using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.App;

public class StartUpTests
{
    [Fact]
    public void The_splash_gives_way_to_the_menu_after_four_seconds()
    {
        using var game = new Pilot();
        game.Stage.LoadScene(SceneIndex.Splash);
        game.Stage.Advance(0);
        game.Stage.Advance(3.9);
        Assert.False(game.CanPress("新游戏"));
        game.Stage.Advance(0.2);
        Assert.True(game.CanPress("新游戏"));
        Assert.False(game.CanPress("继续游戏"));
    }

    [Fact]
    public void The_menu_starts_with_the_default_colony_on_its_sliders_and_counters()
    {
        using var game = new Pilot();
        Slider[] sliders = [Gui.startWorkers, Gui.startCHD, Gui.startProt, Gui.startMat, Gui.startAI];
        Assert.Equal(
            [(5, 50, 20), (20, 150, 100), (0, 150, 20), (0, 20, 10), (0, 8, 3)],
            sliders.Select(slider => ((int)slider.Min, (int)slider.Max, (int)slider.Value)));
        Assert.Equal(["20/30", "100/150", "20/150", "10/20"], Stocks());
        Assert.Equal("0", Gui.eggCounterText.Text);

        game.Press("新游戏");
        Assert.Equal(3, AIController.instance.ActiveAIs.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_counters_follow_the_sliders_and_the_game_begins_with_them(int rivals)
    {
        using var game = new Pilot();
        game.Slide("工蚁", 35);
        game.Slide("糖类", 150);
        game.Slide("蛋白质", 0);
        game.Slide("材料", 17);
        Assert.Equal(["35/30", "150/150", "0/150", "17/20"], Stocks());
        Assert.Contains("35", game.Texts);

        game.StartNewGame(rivals);
        Assert.Equal(["35/30", "150/150", "0/150", "17/20"], Stocks());
        Assert.Equal((35, rivals), (Ant.instance.workerAntFolder.Children.Count, AIController.instance.ActiveAIs.Count));
        Assert.Equal((true, false, false), (Gui.nestCamera.IsShown, Gui.mainMenu.IsShown, Gui.loadingText.IsShown));
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_last_game()
    {
        using var game = Pilot.QuietGame();
        var fresh = Counters();
        game.Dig(RoomType.soldierbarracks);
        Given("larva 1");
        game.Press("孵化兵蚁");
        game.NextTurn(2);
        game.Stage.Preferences.Set("revived", 1);

        game.Restart();
        game.StartNewGame(rivals: 0);
        Assert.Equal(fresh, Counters());
        Assert.Null(game.Find("孵化兵蚁"));
        Assert.Equal([0, 0, 0, 0, 0], StatsHandler.GetStats());
        Assert.Equal(0, game.Stage.Preferences.GetInt("revived"));
    }

    [Fact]
    public void Escape_pauses_only_a_running_game_and_quitting_asks_first()
    {
        using var game = new Pilot();
        game.Host.Strike(Key.Escape);
        Assert.Null(game.Stage.Input.TopModal);

        game.StartNewGame();
        game.Host.Strike(Key.Escape);
        game.Press("退出游戏");
        Assert.False(game.Stage.HasQuit);
        game.Press("退出");
        Assert.True(game.Stage.HasQuit);
    }

    [Fact]
    public void The_cheat_keys_work_in_debug_builds_only_and_the_screenshot_key_always()
    {
        using var game = Pilot.QuietGame();
        var changes = ChangesBy(() => Array.ForEach([Key.F10, Key.F9, Key.F8], game.Host.Strike));
#if DEBUG
        Assert.Equal("drones +10, soldierAnts +10, soldierMax +10", changes);
#else
        Assert.Equal("", changes);
#endif
        Assert.Matches(@"^\d{4,6}\.png$", Path.GetFileName(Assert.Single(Directory.GetFiles(game.Host.DataFolder, "*.png"))));
    }

    private static string[] Stocks() =>
        [Gui.antWorkerLabel.Text, Gui.foodCarbonLabel.Text, Gui.foodProteinLabel.Text, Gui.constructionMaterialLabel.Text];
}
