/*
 * Drives the settings through a Pilot, which finds controls by their shown text and moves time
 * only when told to. One test follows a quality change through its delay, another carries settings
 * into a second Pilot, and the last tries the slider's label alone.
 */
namespace Formicary.Tests.Game.App;

public class OptionsTests
{
    /// <summary>
    /// The order matches Stage.Quality, 0 to 2. The button of the current level cannot be pressed,
    /// so the one missing from a filtered list tells which level is set.
    /// </summary>
    private static readonly string[] Levels = ["简单", "中等", "精美"];

    [Fact]
    public void A_quality_level_takes_effect_after_a_second_behind_an_overlay()
    {
        using var game = new Pilot();
        game.Press("设置");
        Assert.Equal(["简单", "中等"], Levels.Where(game.CanPress));

        game.Press("简单");
        // The two advances, 0.9 and then 0.2, fall on either side of the one second delay.
        game.Stage.Advance(0.9);
        Assert.Empty(game.Pressable());
        Assert.Equal(2, game.Stage.Quality);
        game.Stage.Advance(0.2);
        Assert.Equal(["中等", "精美"], Levels.Where(game.CanPress));
        Assert.Equal(0, game.Stage.Quality);
    }

    [Fact]
    public void Settings_are_heard_at_once_and_kept_when_the_app_quits_without_a_turn_played()
    {
        using var first = new Pilot();
        first.Press("设置");
        first.Slide("音乐", 0.25f);
        first.Slide("音效", 0.5f);
        first.Press("中等");
        first.Stage.Advance(1.1);
        AssertSettings(first);
        first.Press("关闭");
        first.Press("退出");

        // Sharing the first game's data folder is what lets this one find the settings written
        // when that game quit.
        using var second = new Pilot(dataFolder: first.Host.DataFolder);
        second.Press("设置");
        AssertSettings(second);

        static void AssertSettings(Pilot game)
        {
            var (colony, options) = (game.Colony, Options.instance);
            float[] music = [options.backgroundSlider.Value, colony.bg_nest.Volume, colony.bg_map.Volume];
            SoundSource[] effects = [colony.interF, colony.interFDeathBell, colony.antsdied, colony.purchaseSound];
            Assert.All(music, volume => Assert.Equal(0.25f, volume, 0.01f));
            Assert.All(effects, effect => Assert.Equal(0.5f, effect.Volume, 0.01f));
            Assert.Equal(1, game.Stage.Quality);
            Assert.Equal(["简单", "精美"], Levels.Where(game.CanPress));
        }
    }

    [Theory]
    [InlineData(20.5f, "20")]
    [InlineData(21.5f, "22")]
    public void A_sliders_label_rounds_a_half_to_the_even_number(float value, string shown)
    {
        var label = new Label();
        // Rounding halves up would turn 20.5 into 21, so that case tells the two rules apart,
        // while 21.5 gives 22 under both.
        label.Attach(new SliderText()).SetSliderValue(value);
        Assert.Equal(shown, label.Text);
    }
}
