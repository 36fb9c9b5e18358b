/*
 * Checks the life of a scene: when components start, show, update and hide, how timers and fixed
 * steps follow the clock, and what ends with the scene. Witness components and timers write into
 * one list, heard, whose order the tests compare. Keeper stands for a controller and counts fixed
 * steps. Building a TestStage already loads the first scene, so the starting messages are in the
 * list before a test's own steps begin.
 */
namespace Formicary.Tests.Platform;

public class SceneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so messages do not carry over
    /// from one to the next.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void All_components_start_before_any_is_shown_and_find_controllers_that_come_after_them()
    {
        using var test = new TestStage(
            new SceneObject { With = [new Witness("a", heard)] },
            new SceneObject { Active = false, With = [new Witness("hidden", heard), new Keeper()] });
        // The hidden object's component starts too, but is not shown. The Keeper comes last and
        // sits on an inactive object, yet both witnesses find it in their Start.
        Assert.Equal(["a starts", "hidden starts", "a is shown"], heard);
    }

    [Fact]
    public void A_component_hears_each_frame_once_and_only_while_everything_above_it_is_active()
    {
        var child = new SceneObject { With = [new Witness("a", heard)] };
        var parent = new SceneObject { With = [new Keeper()], Holds = [child] };
        using var test = new TestStage(parent);
        // Drops the messages of loading, so that the list holds only what the steps below cause.
        heard.Clear();

        parent.Hide();
        parent.Show();
        test.Frame();
        parent.Hide();
        test.Frame();
        parent.Show();
        test.Frame();
        child.Destroy();
        child.Show();
        test.Frame();
        // The frame run while the parent is hidden adds nothing. Destroying the child counts as
        // hiding it, and a later Show does not bring it back.
        Assert.Equal(["a is hidden", "a is shown", "a updates", "a is hidden", "a is shown", "a updates", "a is hidden"], heard);
    }

    [Fact]
    public void Timers_run_in_the_order_they_fall_due_however_long_the_frame()
    {
        using var test = new TestStage(new SceneObject());
        // Added out of order on purpose. The two with a delay of 2 must keep the order in which
        // they were added, and the one due at 3 lies beyond the single advance of 2.5.
        foreach (var (name, delay) in new[] { ("late", 3), ("second", 2), ("third", 2), ("first", 1) })
        {
            test.Stage.Scene.After(delay, () => heard.Add(name));
        }

        test.Stage.Advance(2.5);
        Assert.Equal(["first", "second", "third"], heard);
    }

    [Fact]
    public void Timers_listeners_controllers_and_presses_end_with_their_scene()
    {
        var button = new Button { Stretch = Stretch.Both, With = [new Keeper(), new Witness("a", heard)] };
        button.Clicked += () => heard.Add("click");
        using var test = new TestStage(scene => scene.Canvas.Add(button), scene => { });
        test.Stage.Scene.After(1, () => heard.Add("timer"));
        // The press begins in the first scene and is released in the second, where it must not
        // become a click on the old button.
        test.Input.PointerDown(Vector2.One);
        test.Stage.LoadScene(1);
        test.Frame();
        heard.Clear();

        test.Input.PointerUp(Vector2.One);
        // Runs past the old timer's delay of 1 second, so that it would be heard if it had
        // outlived its scene.
        test.Host.Wait(2);
        Assert.Empty(heard);
        Assert.Throws<InvalidOperationException>(() => Keeper.instance);
    }

    [Fact]
    public void A_held_clock_stops_timers_and_steps_until_the_next_input_while_the_stage_still_sees_the_player_keep_still()
    {
        var keeper = new Keeper();
        using var test = new TestStage(new SceneObject { With = [keeper] });
        test.Stage.Scene.After(0.5, () => heard.Add("timer"));
        test.Input.PointerMove(Vector2.One);
        test.Stage.HoldClockUntilInput();
        var (now, steps) = (Time.Now, keeper.Steps);
        // Long enough for the stage to count the player as still, though the game's own clock
        // stands.
        test.Host.Wait(Redraws.StillAfter + 0.1);
        Assert.Equal((now, steps), (Time.Now, keeper.Steps));
        Assert.Empty(heard);
        Assert.True(test.Stage.Redraws.IsResting);

        test.Input.PointerDown(Vector2.Zero);
        test.Input.PointerUp(Vector2.Zero);
        test.Host.Wait(1);
        Assert.Equal(["timer"], heard);
        // Only the second after the press is counted, at 50 steps a second. Time spent held is not
        // made up.
        Assert.InRange(keeper.Steps - steps, 49, 50);
    }

    [Theory]
    [InlineData(1 / 144.0, 50)]
    [InlineData(1 / 30.0, 50)]
    [InlineData(1, 5)]
    public void A_second_has_fifty_fixed_steps_at_any_frame_rate_but_a_stall_is_not_made_up(double frameTime, int steps)
    {
        var keeper = new Keeper();
        using var test = new TestStage(new SceneObject { With = [keeper] });
        test.Host.Wait(1, frameTime);
        // Steps are 0.02 seconds apart. A frame of a whole second gets 5 of them instead of 50, so
        // a stall cannot pile up work. One step fewer is allowed, as summed frame times may fall
        // just short.
        Assert.InRange(keeper.Steps, steps - 1, steps);
    }

    private sealed class Keeper : Controller<Keeper>, IStepListener
    {
        public int Steps { get; private set; }

        public void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Needs a Keeper in the same scene, because Start asserts that there is one.
    /// </summary>
    private sealed class Witness(string name, List<string> heard) : Component, IFrameListener
    {
        public void Update() => heard.Add($"{name} updates");

        protected override void Start()
        {
            Assert.NotNull(Keeper.instance);
            heard.Add($"{name} starts");
        }

        protected override void OnShown() => heard.Add($"{name} is shown");

        protected override void OnHidden() => heard.Add($"{name} is hidden");
    }
}
