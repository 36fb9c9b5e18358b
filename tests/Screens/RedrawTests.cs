/*
 * Checks that the game draws a frame only when its look may have changed. The tests let a screen
 * settle, note Host.FramesDrawn, do something and compare the count again. Host.Wait and
 * Host.Frame run frames whether or not these are drawn, so an unchanged count means that painting
 * was skipped while the game ran on.
 */
namespace Formicary.Tests.Screens;

public class RedrawTests
{
    [Fact]
    public void An_idle_menu_is_drawn_once_and_not_again_while_its_music_plays_on()
    {
        using var game = new Pilot();
        // Gives the menu time to settle, so that its first drawing is not counted below.
        game.Host.Wait(1);
        var drawn = game.Host.FramesDrawn;
        game.Host.Wait(10);
        Assert.Equal(drawn, game.Host.FramesDrawn);
        // Without a loop still playing, the test would not show that music leaves the picture
        // alone.
        Assert.NotEmpty(game.Host.Loops);
    }

    [Fact]
    public void The_splash_counts_down_to_the_menu_built_behind_it_with_nothing_drawn_in_between()
    {
        using var game = new Pilot();
        game.Stage.LoadScene(SceneIndex.Splash);
        game.Host.Wait(0.1);
        var drawn = game.Host.FramesDrawn;
        // Brings the splash to 3.9 seconds, just short of its end; the 0.2 seconds waited further
        // down carry it past.
        game.Host.Wait(3.8);
        Assert.Equal(drawn, game.Host.FramesDrawn);

        // The game is built behind the still splash, and starts at once when the splash ends.
        var ahead = game.Stage.SceneAhead;
        Assert.NotNull(ahead);
        game.Host.Wait(0.2);
        Assert.Same(ahead, game.Stage.Scene);
        Assert.True(game.CanPress("新游戏"));
        Assert.True(game.Host.FramesDrawn > drawn);
    }

    /// <summary>
    /// Each entry names a change, makes it and tells whether it must cause a drawing. Setting a
    /// value to what it already is must not, nor must a change that cannot be seen.
    /// </summary>
    public static TheoryData<string, Action<Pilot>, bool> Changes => new()
    {
        { "a label's new text", game => Caption(game, "设置").Text = "新的", true },
        { "a label's same text", game => Caption(game, "设置").Text = "设置", false },
        { "a hover", game => game.Stage.Input.PointerMove(game.PointOn(game.Find("设置")!)!.Value), true },
        { "a pointer that moves over nothing", game => game.Stage.Input.PointerMove(new Vector2(640, 5)), false },
        { "a panel that opens", game => game.Stage.Scene.Canvas.Tree().OfType<Modal>().First().Show(), true },
        { "a change within a closed panel", game => HiddenLabel(game).Text = "新的", false },
        { "a worse quality", game => game.Stage.Quality = 0, true },
        { "the same size", game => game.Stage.Resize(1280, 720), false },
        { "a new size", game => game.Stage.Resize(1600, 900), true },
        { "a redraw asked for", game => game.Stage.Redraws.Force(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_idle_menu_is_drawn_again_for_what_changes_its_look_and_only_for_that(string change, Action<Pilot> make, bool isDrawn)
    {
        using var game = new Pilot();
        game.Host.Wait(1);
        var drawn = game.Host.FramesDrawn;
        make(game);
        // One frame only: a change must show at once, not at some later drawing.
        game.Host.Frame();
        // The comparison > binds tighter than ==, so this asks whether a drawing took place
        // exactly when one was expected.
        Assert.True(isDrawn == game.Host.FramesDrawn > drawn, change);
    }

    [Fact]
    public void A_button_that_the_pointer_leaves_for_another_is_drawn_again_as_well_as_the_one_it_enters()
    {
        using var game = new Pilot();
        game.Host.Wait(1);
        var input = game.Stage.Input;
        input.PointerMove(game.PointOn(game.Find("设置")!)!.Value);
        game.Host.Frame();
        var left = input.Hovered!;
        // The count of drawn frames would not do here, since the button entered causes a drawing
        // by itself. The version tells whether the button left has changed too.
        var before = left.Version;
        input.PointerMove(game.PointOn(game.Find("排行榜")!)!.Value);
        game.Host.Frame();
        var entered = input.Hovered!;
        Assert.NotSame(left, entered);
        Assert.True(left.Version > before, "The button left keeps its hovered look.");
    }

    [Fact]
    public void Walking_figures_are_drawn_at_every_frame_while_the_player_touches_anything_and_at_a_lower_rate_else()
    {
        using var game = Pilot.QuietGame();
        var drawn = game.Host.FramesDrawn;
        for (var i = 0; i < 60; i++)
        {
            // The height alternates between 300 and 301, so that every event is a real movement.
            game.Stage.Input.PointerMove(new Vector2(640, 300 + i % 2));
            game.Host.Frame();
        }

        Assert.Equal(60, game.Host.FramesDrawn - drawn);
        // Lets the last movement grow old enough for the lower rate to set in before counting.
        game.Host.Wait(Redraws.StillAfter);
        drawn = game.Host.FramesDrawn;
        game.Host.Wait(2);
        // Allows up to a fifth fewer drawings than the resting rate gives in 2 seconds, but none
        // more.
        Assert.InRange(game.Host.FramesDrawn - drawn, 2 * Redraws.RestingRate * 0.8, 2 * Redraws.RestingRate);

        // An arrow key held down pans the map in every frame, though no event comes after the first.
        game.Press("地图");
        game.Stage.Input.KeyDown(Key.Left);
        game.Host.Wait(Redraws.StillAfter);
        drawn = game.Host.FramesDrawn;
        game.Host.Wait(1);
        // One second of waiting is 60 frames, so not one was skipped.
        Assert.Equal(60, game.Host.FramesDrawn - drawn);
    }

    /// <summary>
    /// Searches only what is shown, and throws if no label has exactly this text.
    /// </summary>
    private static Label Caption(Pilot game, string text) =>
        Pilot.Shown(game.Stage.Scene.Canvas).OfType<Label>().First(label => label.Text == text);

    /// <summary>
    /// Tree also reaches into closed panels, which Pilot.Shown would leave out. The test relies on
    /// the menu's first Modal being closed.
    /// </summary>
    private static Label HiddenLabel(Pilot game) =>
        game.Stage.Scene.Canvas.Tree().OfType<Modal>().First().Tree().OfType<Label>().First(label => label.Text.Length > 0);
}
