using Formicary.Desktop.Drawing;
using Formicary.Screens;

namespace Formicary.Desktop.Headless;

/// <summary>Runs the real scenes with no window: the clock is stepped, input is injected, and pictures go to memory.</summary>
public sealed class HeadlessHost : IHost, ILog, ISpeaker
{
    public const double FrameTime = 1 / 60.0;

    /// <param name="scenes">The game's own scenes, unless others are given.</param>
    public HeadlessHost(string dataFolder, IDice dice, IReadOnlyList<Action<Scene>>? scenes = null)
    {
        DataFolder = dataFolder;
        Dice = dice;
        Stage = new Stage(this, scenes ?? SceneList.All);
    }

    public Stage Stage { get; }

    public string DataFolder { get; }

    public IDice Dice { get; }

    public ILog Log => this;

    public ISpeaker Speaker => this;

    public IFontMetrics Fonts => Drawing.Fonts.Shipped;

    public List<(LogKind Kind, string Message)> Logged { get; } = [];

    /// <summary>Every sound started so far, with its volume at that moment.</summary>
    public List<(SoundClip Clip, float Volume)> Heard { get; } = [];

    /// <summary>The loops that are playing.</summary>
    public HashSet<SoundSource> Loops { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>How many frames a window would have drawn so far: those that showed a change.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Runs at the end of each frame that <see cref="Frame"/> lets pass.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Lets one frame pass.</summary>
    public void Frame(double seconds = FrameTime)
    {
        Stage.Advance(seconds);
        if (Stage.Redraws.AreDue)
        {
            FramesDrawn++;
            Stage.Redraws.Done();
        }

        AfterFrame?.Invoke();
    }

    /// <summary>Lets time pass, frame by frame.</summary>
    public void Wait(double seconds, double frameTime = FrameTime)
    {
        for (var frames = Math.Ceiling(seconds / frameTime - 1e-6); frames > 0; frames--)
        {
            Frame(frameTime);
        }
    }

    public void Click(Vector2 point)
    {
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Frame();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Stage.Input.PointerDown(from);
        Stage.Input.PointerMove(to);
        Stage.Input.PointerUp(to);
        Frame();
    }

    public void Strike(Key key)
    {
        Stage.Input.KeyDown(key);
        Stage.Input.KeyUp(key);
        Frame();
    }

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void CaptureScreen(string path, int magnification = 1) => Renderer.Capture(Stage, path, magnification);

    void ILog.Write(LogKind kind, string message) => Logged.Add((kind, message));

    void ISpeaker.Play(SoundSource source)
    {
        Heard.Add((source.Clip, source.Volume));
        if (source.Loop)
        {
            Loops.Add(source);
        }
    }

    void ISpeaker.Stop(SoundSource source) => Loops.Remove(source);

    void ISpeaker.StopAll() => Loops.Clear();
}
