namespace Formicary.Platform;

/// <summary>Runs one scene at a time on a host, and keeps what outlives a scene: the clock, preferences and quality.</summary>
public sealed class Stage
{
    /// <summary>The canvas is never smaller than this; windows of another shape add to its width or height.</summary>
    public static readonly Vector2 BaseSize = new(1280, 720);

    public const int BestQuality = 2;

    /// <summary>After a stall, figures take up where they were instead of leaping.</summary>
    private const float LongestFrame = 0.1f;

    [ThreadStatic]
    private static Stage? current;

    private readonly IReadOnlyList<Action<Scene>> scenes;
    private int? nextScene;
    private (int Index, Scene Scene)? ahead;
    private (Scene Scene, Vector2 Size) laidOut;
    private long laidOutAt;
    private double? clockHeldSince;

    /// <param name="scenes">What fills each scene, by index.</param>
    public Stage(IHost host, IReadOnlyList<Action<Scene>> scenes)
    {
        current = this;
        this.scenes = scenes;
        Host = host;
        Preferences = new Preferences(host.DataFolder, host.Log);
        Input = new Input(this);
        Redraws = new Redraws(this);
        LoadScene(0);
        SwitchScene();
    }

    /// <summary>The stage of this thread, so that tests can run side by side.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public IHost Host { get; }

    public Preferences Preferences { get; }

    public Input Input { get; }

    public Redraws Redraws { get; }

    public Scene Scene { get; private set; } = new();

    /// <summary>A scene built ahead and not yet started, whose pictures a host may prepare meanwhile.</summary>
    public Scene? SceneAhead => ahead?.Scene;

    public Vector2 CanvasSize { get; private set; } = BaseSize;

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The renderer's tier, from 0 to <see cref="BestQuality"/>.</summary>
    public int Quality
    {
        get;
        set
        {
            var next = Math.Clamp(value, 0, BestQuality);
            if (next != field)
            {
                field = next;
                Scene.MarkChanged();
            }
        }
    } = BestQuality;

    public bool HasQuit { get; private set; }

    /// <summary>The stage's own clock, by which frames fall due and the player is seen to keep still.</summary>
    internal double Now { get; private set; }

    /// <summary>The clock that the scene reads. It stands while held, and else keeps pace with <see cref="Now"/>.</summary>
    internal double SceneNow { get; private set; }

    internal float Delta { get; private set; }

    /// <summary>Replaces the scene at the end of the frame.</summary>
    public void LoadScene(int index) => nextScene = index;

    /// <summary>
    /// Builds a scene now, for a later <see cref="LoadScene"/> to start at once. A large scene takes a long frame to build,
    /// which a still screen such as the splash hides where a switch would not.
    /// </summary>
    public void BuildAhead(int index)
    {
        if (ahead?.Index != index)
        {
            var shown = Scene;
            ahead = (index, Build(index));
            Scene = shown;
        }
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        var pixels = new Vector2(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        var scale = MathF.Min(pixels.X / BaseSize.X, pixels.Y / BaseSize.Y);
        if ((scale, pixels / scale) != (PixelsPerUnit, CanvasSize))
        {
            (PixelsPerUnit, CanvasSize) = (scale, pixels / scale);
            Scene.MarkChanged();
        }
    }

    /// <summary>
    /// Stops the scene's clock until the next input, so that nothing moves by it: a check of the window holds what the window
    /// shows against the same frame painted whole, and both must be of one instant. Frames still fall due as ever.
    /// </summary>
    public void HoldClockUntilInput() => clockHeldSince = Input.LastEventAt;

    public void Advance(double seconds)
    {
        Now += seconds;
        clockHeldSince = clockHeldSince == Input.LastEventAt ? clockHeldSince : null;
        var passed = clockHeldSince == null ? seconds : 0;
        SceneNow += passed;
        Delta = MathF.Min((float)passed, LongestFrame);
        Scene.Update();
        Input.EndFrame();
        SwitchScene();
    }

    /// <summary>
    /// Gives every shown widget its bounds, before each hit test and each drawing, unless nothing that sizes or places a
    /// widget has changed since the last time.
    /// </summary>
    public void LayOut()
    {
        var laidOut = (Scene, CanvasSize);
        if (laidOut == this.laidOut && Scene.Canvas.ShapeChangedBelow <= laidOutAt)
        {
            return;
        }

        // What the layout itself changes, such as a list's scroll bar, is for the painters to find, not for the next layout.
        Scene.Canvas.Measure();
        Scene.Canvas.Arrange(new Rect(Vector2.Zero, CanvasSize));
        (this.laidOut, laidOutAt) = (laidOut, Scene.Seal());
    }

    /// <summary>
    /// Lays a widget out over the whole canvas as if it were shown, for a painter that rehearses a panel before it first
    /// opens. What it sets is laid out again once the widget shows.
    /// </summary>
    public void LayOutAlone(Widget widget)
    {
        widget.Measure();
        widget.Arrange(new Rect(Vector2.Zero, CanvasSize));
    }

    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Scene.Tell<IQuitListener, int>(0, static (listener, _) => listener.OnQuit());
        Preferences.Save();
    }

    private void SwitchScene()
    {
        if (nextScene is not { } index)
        {
            return;
        }

        nextScene = null;
        Host.Speaker.StopAll();
        Input.CancelPress();
        Scene = ahead?.Index == index ? ahead.Value.Scene : Build(index);
        ahead = null;
        Scene.Start();
    }

    /// <summary>Builds a scene as the current one, as its builders expect, but does not start it.</summary>
    private Scene Build(int index)
    {
        Scene = new Scene();
        scenes[index](Scene);
        return Scene;
    }
}
