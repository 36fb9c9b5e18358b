/*
 * Checks how pointer, finger, wheel and key input is shared out between widgets, the scene and the
 * world behind them. Show builds the stage with a World component that records gestures, and
 * Button makes buttons that record their names in clicks; the tests feed Input or the host and
 * compare the two records. Show must run before anything else touches Input, since it creates the
 * stage. Input is often called several times without a frame in between, because the order of
 * events within one frame matters.
 */
namespace Formicary.Tests.Platform;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// Widgets passed to Show lie under Middle, while nothing covers Open, so a press there reaches
    /// the world.
    /// </summary>
    private static readonly Vector2 Middle = Stage.BaseSize / 2;
    private static readonly Vector2 Open = new(100, 100);

    private readonly List<string> clicks = [];
    private readonly World world = new();
    /// <summary>
    /// Stays null until Show runs, and Dispose relies on it, so every test has to call Show.
    /// </summary>
    private TestStage test = null!;

    private Input Input => test.Input;

    /// <summary>
    /// Evaluated anew at each use, so it reflects what the world has heard up to then.
    /// </summary>
    private IEnumerable<GestureKind> Gestures => world.Gestures.Select(gesture => gesture.Kind);

    [Theory]
    [InlineData("button", "top")]
    [InlineData("label", "bottom")]
    [InlineData("hidden button", "bottom")]
    [InlineData("disabled button", "")]
    [InlineData("panel", "")]
    [InlineData("modal", "")]
    public void The_top_widget_takes_the_press_and_the_world_hears_nothing(string cover, string clicked)
    {
        var top = Button("top");
        (top.Active, top.Interactable) = (cover != "hidden button", cover != "disabled button");
        // The later widget lies on top. A label or a hidden button lets the press through to the
        // bottom one, while a disabled button, a skinned panel or a modal swallows it.
        Show(Button("bottom"), cover switch
        {
            "label" => new Label("蚂蚁"),
            "panel" => new Widget { Skin = new Picture("skin"), Width = 50, Height = 50 },
            "modal" => new Modal { Active = true },
            _ => top,
        });
        test.Host.Click(Middle);
        Assert.Equal(clicked, string.Concat(clicks));
        Assert.Empty(Gestures);
    }

    [Fact]
    public void A_press_may_wobble_but_a_drag_is_no_click_even_when_it_comes_back()
    {
        Show(Button("button"));
        // The first round runs on the button and gives the one click; the second runs in the open
        // and gives the five gestures.
        foreach (var start in new[] { Middle, Open })
        {
            // A wobble of (6, 6) is about 8.5 long and still a click, while the 12 below is a
            // drag.
            test.Host.Drag(start, start + new Vector2(6, 6));
            Input.PointerDown(start);
            Input.PointerMove(start + new Vector2(12, 0));
            Input.PointerUp(start);
        }

        Assert.Single(clicks);
        Assert.Equal([GestureKind.Press, GestureKind.Tap, GestureKind.Press, GestureKind.Drag, GestureKind.Drag], Gestures);
        // The first drag reports the full 12 from the start, so the distance covered before it
        // counted as a drag is not lost.
        Assert.Equal([12, -12], world.Gestures.TakeLast(2).Select(drag => drag.Movement.X));
    }

    [Fact]
    public void Clicks_within_one_frame_all_count_and_each_meets_what_the_last_one_opened()
    {
        var (counter, modal) = (Button("count"), new Modal { Holds = [Button("inner")] });
        // Button has already subscribed the handler that records the click, and handlers run in
        // order of subscription, so the count includes the current click. The third one opens the
        // modal, and the fourth must meet it without a frame in between.
        counter.Clicked += () => modal.Active = clicks.Count == 3;
        Show(counter, modal);
        for (var i = 0; i < 4; i++)
        {
            Input.PointerDown(Middle);
            Input.PointerUp(Middle);
        }

        Assert.Equal(["count", "count", "count", "inner"], clicks);
    }

    [Theory]
    [InlineData("panel opens")]
    [InlineData("escape")]
    [InlineData("focus lost")]
    public void An_interrupted_press_is_released_once_without_a_click(string interruption)
    {
        var (button, modal, releases) = (Button("button"), new Modal(), new List<bool>());
        button.PointerUp += releases.Add;
        Show(button, modal);
        Input.PointerDown(Middle);
        Action interrupt = interruption switch
        {
            "panel opens" => modal.Show,
            "escape" => () => test.Host.Strike(Key.Escape),
            _ => Input.ReleaseAll,
        };
        interrupt();
        // The real release comes after the interruption and must not raise PointerUp again; false
        // tells the button that this was no click.
        Input.PointerUp(Middle);
        Assert.Equal([false], releases);
        Assert.Empty(clicks);
    }

    [Fact]
    public void One_finger_taps_and_two_pinch_without_tapping_or_dragging()
    {
        Show();
        Input.FingerDown(1, Open);
        Input.FingerUp(1, Open);
        Assert.Equal(new Gesture(GestureKind.Tap, Open, IsTouch: true), world.Gestures[^1]);

        world.Gestures.Clear();
        Input.FingerDown(2, Open);
        Input.FingerDown(3, Open + new Vector2(100, 0));
        Input.FingerMove(3, Open + new Vector2(160, 0));
        Input.FingerUp(3, Open + new Vector2(160, 0));
        // The finger left over from the pinch travels far and lifts, yet must cause neither a drag
        // nor a tap.
        Input.FingerMove(2, Middle);
        Input.FingerUp(2, Middle);
        Assert.Equal([GestureKind.Press, GestureKind.Pinch], Gestures);
        // The fingers go from 100 to 160 apart, and Spread is the difference.
        Assert.Equal(60, world.Gestures[^1].Spread, 0.01f);
    }

    [Fact]
    public void A_list_takes_the_wheel_and_drags_on_its_rows_and_hides_the_rows_outside_it()
    {
        var rows = new Column { Spacing = 0, Holds = [Button("0"), Button("1"), Button("2")] };
        var list = new ScrollView { Height = 100, Holds = [rows] };
        Show(list);
        // The list is 100 high around the middle, so a point 100 away is outside it, and a row
        // that is scrolled out must not be found there.
        Assert.Null(Input.WidgetAt(Middle - new Vector2(0, 100)));

        Input.Wheel(Middle, -50);
        test.Host.Click(Middle);
        // Dragging by the height of one row moves the list from row 2 to row 1, and since it
        // starts on a button it must not click it.
        test.Host.Drag(Middle, Middle - new Vector2(0, 100));
        test.Host.Click(Middle);
        Assert.Equal(["2", "1"], clicks);
        Assert.Empty(Gestures);

        Input.Wheel(Open, 1);
        Assert.True(Assert.Single(world.Gestures).Spread > 0);
    }

    /// <summary>
    /// Ten values over 100 units make ten units a step. The middle is 15; 8 further is 15.8 and
    /// rounds to 16, or 14.2 and 14 when reversed. The release far outside still counts and is held
    /// to the end value, but the move after it changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, new float[] { 15, 16, 20 })]
    [InlineData(true, new float[] { 15, 14, 10 })]
    public void A_slider_follows_the_pointer_in_whole_steps_and_stops_at_its_end(bool reversed, float[] expected)
    {
        var slider = new Slider
        {
            Width = 100,
            Height = 20,
            Min = 10,
            Max = 20,
            WholeNumbers = true,
            Interactable = true,
            Reversed = reversed,
        };
        var values = new List<float>();
        slider.Changed += values.Add;
        Show(slider);
        Input.PointerDown(Middle);
        Input.PointerMove(Middle + new Vector2(8, 0));
        Input.PointerUp(Middle + new Vector2(400, 300));
        Input.PointerMove(Middle);
        Assert.Equal(expected, values);
    }

    [Fact]
    public void Escape_leaves_one_modal_a_stroke_from_the_top_and_then_goes_to_the_scene()
    {
        var (inner, outer, unleavable) = (new Modal { Active = true }, new Modal { Active = true }, new Modal { Active = true });
        (inner.Escape, outer.Escape) = (inner.Hide, outer.Hide);
        outer.Add(inner);
        Show(unleavable, outer);
        test.Stage.Scene.Escape = () => clicks.Add("scene");

        // A held key repeats.
        Input.KeyDown(Key.Escape);
        // The key is already down, so this stroke begins with a repeat, which must not close the
        // outer modal as well.
        test.Host.Strike(Key.Escape);
        Assert.Equal((false, true), (inner.Active, outer.Active));
        test.Host.Strike(Key.Escape);
        // The modal without an Escape action is now on top: it stays open and also keeps the
        // stroke from the scene.
        test.Host.Strike(Key.Escape);
        Assert.False(outer.Active);
        Assert.Empty(clicks);

        unleavable.Hide();
        test.Host.Strike(Key.Escape);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_key_stroke_shorter_than_a_frame_moves_an_axis_for_one_frame()
    {
        Show();
        Input.KeyDown(Key.Up);
        Input.KeyDown(Key.Left);
        Input.KeyUp(Key.Left);
        // Left is already up again but still counts until the next frame, so a quick stroke is not
        // missed; Up is held and stays.
        Assert.Equal(new Vector2(-1, 1), Input.Axes);
        test.Frame();
        Assert.Equal(new Vector2(0, 1), Input.Axes);
    }

    [Fact]
    public void Pressing_letting_go_the_keys_and_the_wheel_act_and_a_pointer_that_only_moves_does_not()
    {
        Show(Button("button"));
        var acts = new List<long>();
        foreach (var deed in new Action[]
        {
            () => Input.PointerMove(Open),
            () => Input.PointerDown(Open),
            () => Input.PointerMove(Middle),
            () => Input.PointerUp(Middle),
            () => Input.PointerUp(Open),
            () => Input.Wheel(Open, 1),
            () => Input.KeyDown(Key.Up),
            () => Input.KeyUp(Key.Up),
        })
        {
            deed();
            acts.Add(Input.Acts);
        }

        // The second PointerUp adds nothing, as no press is left to end, and neither do the two
        // moves.
        Assert.Equal([0, 1, 1, 2, 2, 3, 4, 5], acts);
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The world goes in first and the widgets follow in the order given, the last one on top.
    /// </summary>
    private void Show(params Widget[] widgets) => test = new TestStage([new SceneObject { With = [world] }, .. widgets]);

    private Button Button(string name)
    {
        var button = new Button { Width = 100, Height = 100 };
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    private sealed class World : Component, IGestureListener
    {
        public List<Gesture> Gestures { get; } = [];

        public void OnGesture(Gesture gesture) => Gestures.Add(gesture);
    }
}
