using System.Diagnostics;
using SkiaSharp;

namespace Formicary.Playtest;

/// <summary>
/// Plays the real executable blind. Every click goes to a headless twin as well, which therefore knows where things stand on
/// screen, and the twin learns what the real dice gave by loading the real game's save. The game takes its events in order, so
/// only a change of scene and a save have to be waited for.
/// </summary>
internal sealed class RemotePilot : IDisposable
{
    /// <summary>
    /// How long the window may take to show the frame painted whole. A sound one shows it a frame or two later; a stale one,
    /// which is what this looks for, shows an old frame until something else changes.
    /// </summary>
    private static readonly TimeSpan ShowingTime = TimeSpan.FromSeconds(12);

    /// <summary>After this long, the frame is painted whole again, in case it was asked for before a click had taken effect.</summary>
    private static readonly TimeSpan RepaintingTime = TimeSpan.FromSeconds(1);

    /// <summary>The pointer's sweep over the window before each look at it: so many moves a row, so far apart.</summary>
    private const int SweepSteps = 24;

    private static readonly TimeSpan SweepPause = TimeSpan.FromMilliseconds(20);

    /// <summary>The rows of the sweep, as shares of the window's height: through the bars' buttons and the menu's.</summary>
    private static readonly float[] SweepRows = [0.22f, 0.47f, 0.64f, 0.93f];

    /// <summary>
    /// How long the figures walk before the clock is held. A click that changes a widget has the window painted whole, so only
    /// the frames after it, in which just the figures move, show whether the kept frame is painted again wherever they were.
    /// It outlasts the pause after which the player is taken to keep still, so that frames at the resting rate come too.
    /// </summary>
    private static readonly TimeSpan WalkingTime = TimeSpan.FromSeconds(Redraws.StillAfter + 0.5);

    /// <summary>
    /// The least share of the still pixels of the window that a new screen or panel changes, one panel in place of another
    /// among them. A hover, which the pointer's rest before the click has already shown, changes far fewer.
    /// </summary>
    private const double AnswerShare = 0.02;

    /// <summary>The smallest window that the game allows.</summary>
    private static readonly (int Width, int Height) MinimumSize = (640, 360);

    /// <summary>The longest pause between two resizes of a drag.</summary>
    private static readonly TimeSpan DragPause = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a player's hand takes to reach a button and rest on it before the click.</summary>
    private static readonly TimeSpan Reach = TimeSpan.FromSeconds(0.5);

    /// <summary>Only a game that has stopped answering takes this long to show what it was asked for.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly GameProcess game;
    private ScreenWatch? screen;
    private int scenes;
    private (int Width, int Height) size = ((int)Stage.BaseSize.X, (int)Stage.BaseSize.Y);

    /// <summary>Starts the game and clicks the splash away.</summary>
    /// <param name="withGl">False to offer the game no OpenGL.</param>
    public RemotePilot(string dataFolder, bool withGl = true)
        : this(dataFolder, null, leavesSplash: true, withGl: withGl)
    {
    }

    /// <summary>Starts the game and waits for its splash.</summary>
    /// <param name="environment">Variables set for the game alone.</param>
    /// <param name="leavesSplash">Whether to click the splash away and wait for the menu, or to leave that to the caller.</param>
    /// <param name="unseen">A tutorial screen that both the game and the twin are to show when its place is reached.</param>
    /// <param name="withGl">False to offer the game no OpenGL.</param>
    public RemotePilot(
        string dataFolder, IReadOnlyDictionary<string, string>? environment, bool leavesSplash, string? unseen = null, bool withGl = true)
    {
        // Tutorial screens come up by chance, so the real game gets the twin's marks of having seen them.
        if (unseen != null)
        {
            Twin.Stage.Preferences.Delete(unseen);
        }

        Twin.Stage.Preferences.Save();
        Copy(Preferences.FileName, Twin.Host.DataFolder, dataFolder);
        Copy(SaveLoad.saveName, dataFolder, Twin.Host.DataFolder);
        Twin.Stage.LoadScene(SceneIndex.Game);
        Twin.Host.Wait(0.1);
        game = new GameProcess(dataFolder, withGl, environment);
        try
        {
            AwaitScene();
            if (leavesSplash)
            {
                game.Click(SplashPoint);
                AwaitScene();
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Pilot Twin { get; } = new();

    /// <summary>The game's window as the X server holds it, watched from when it is first asked for.</summary>
    public ScreenWatch Screen => screen ??= new ScreenWatch(game.WindowId);

    public GameProcess Game => game;

    /// <summary>Where a click leaves the splash. The splash also ends by itself, so the click goes where the menu has nothing.</summary>
    private static Vector2 SplashPoint => new(Stage.BaseSize.X / 2, Stage.BaseSize.Y - 4);

    public void Press(string name, int times = 1)
    {
        game.Click(Twin.PointOn(Control(name))!.Value, times);
        Twin.Press(name, times);
    }

    /// <summary>Clicks the splash away, as a player does, and times the click to the menu's first frame on screen.</summary>
    public double TimeLeavingSplash() => Watching(() =>
    {
        var sent = ClickOnScreen(SplashPoint);
        Screen.Await("show the menu", () => game.ScenesShown > scenes, Patience);
        scenes++;

        // The game says that a scene is up right after its first frame went to the window, which was the last to arrive.
        return Screen.LastArrival != 0 ? Milliseconds(sent, Screen.LastArrival) : throw game.Fault("showed its menu without a frame");
    });

    /// <summary>Presses a control as a player does, and times the press to the first frame on screen that shows what it opened.</summary>
    public double TimePress(string name)
    {
        var point = Twin.PointOn(Control(name))!.Value;
        var milliseconds = TimeClick(point, name);
        Twin.Press(name);
        return milliseconds;
    }

    /// <summary>Taps a cell or a hex as a player does, and times the tap to the first frame on screen that shows what it opened.</summary>
    public double TimeTap(SceneObject cell)
    {
        var point = PointOn(cell);
        var milliseconds = TimeClick(point, cell.Name);
        Twin.Host.Click(point);
        return milliseconds;
    }

    /// <summary>Resizes the window, as the drag of its corner ends, and times it to the first frame on screen at the new size.</summary>
    public double TimeResize(int width, int height) => Watching(() =>
    {
        Screen.Forget();
        var sent = Screen.Resize(width, height);
        var shown = Screen.AwaitArrival($"draw at {width}×{height}", frame => (frame.Width, frame.Height) == (width, height), Patience);
        return Milliseconds(sent, shown);
    });

    /// <summary>A point of the canvas over nothing that answers the pointer, such as the world, from the middle out.</summary>
    public Vector2 StillPoint()
    {
        var middle = Stage.BaseSize / 2;
        for (var distance = 0f; distance < middle.Y; distance += 20)
        {
            var (across, up) = (distance * Vector2.UnitX, distance * Vector2.UnitY);
            foreach (var point in new[] { middle + across, middle - across, middle + up })
            {
                if (Twin.Stage.Input.WidgetAt(point) is not Button)
                {
                    return point;
                }
            }
        }

        throw new InvalidOperationException("The twin shows buttons all over.");
    }

    public void Slide(string name, float value) => Click(((Slider)Control(name)).PointOf(value));

    /// <summary>True when a cell or a hex can be tapped without moving the camera.</summary>
    public bool CanTap(SceneObject cell) =>
        new Rect(Vector2.Zero, Stage.BaseSize).Contains(PointOn(cell)) && Twin.Stage.Input.WidgetAt(PointOn(cell)) == null;

    public void Tap(SceneObject cell) => Click(PointOn(cell));

    /// <summary>
    /// Saves the real game and has the twin continue from that save. Both are then looking at the nest, and the window is held
    /// against the frame painted whole.
    /// </summary>
    public void Save()
    {
        if (Twin.IsOnMap)
        {
            Press("蚁巢");
        }

        var save = Path.Join(game.DataFolder, SaveLoad.saveName);
        var before = File.GetLastWriteTimeUtc(save);
        game.Strike(Key.Escape);
        Twin.Host.Strike(Key.Escape);
        Press("保存");
        game.Await("save", () => File.GetLastWriteTimeUtc(save) != before);
        Press("继续");

        Copy(SaveLoad.saveName, game.DataFolder, Twin.Host.DataFolder);
        Twin.Restart();
        Twin.Press("继续游戏");
        CheckWindow("saved");
    }

    /// <summary>Goes back to the main menu of a new scene, and holds the window against the frame painted whole.</summary>
    public void Restart()
    {
        Press("菜单");
        Press("重新开始");
        Press("回到主菜单");
        AwaitScene();
        CheckWindow("restarted");
    }

    /// <summary>Quits from the game, or from the main menu.</summary>
    public void Quit()
    {
        if (Twin.Find("菜单") != null)
        {
            Press("菜单");
            Press("退出游戏");
        }

        Press("退出");
        game.AwaitCleanExit();
    }

    /// <summary>
    /// Sizes the window, waits until the game draws it sharp at that size, and holds it against the frame painted whole. No
    /// click can follow until it is back at the base size, which the twin keeps.
    /// </summary>
    public void Resize(int width, int height, string step)
    {
        game.Resize(width, height);
        AwaitSharp(width, height);
        size = (width, height);
        CheckWindow(step);
    }

    /// <summary>
    /// Drags an edge of the window as a player does, which resizes it every few tens of milliseconds or sooner: so many
    /// resizes to sizes and shapes that the screen holds, none of them smaller than the game allows, and then one to the size
    /// given. Holds the window against the frame painted whole once it is drawn sharp at that size, as <see cref="Resize"/> does.
    /// </summary>
    /// <param name="seed">Picks the sizes and the pauses between them, so that a failing drag can be played again.</param>
    public void Drag(int resizes, int width, int height, string step, int seed)
    {
        var (screenWidth, screenHeight) = Screen.ScreenSize;
        var dice = new Random(seed);
        for (var i = 0; i < resizes; i++)
        {
            // The last size is left for the end, whose first frame is waited for.
            var (across, down) = (dice.Next(MinimumSize.Width, screenWidth + 1), dice.Next(MinimumSize.Height, screenHeight + 1));
            Screen.Resize(across, (across, down) == (width, height) ? down + (down > MinimumSize.Height ? -1 : 1) : down);
            Thread.Sleep(dice.Next(0, (int)DragPause.TotalMilliseconds + 1));
        }

        // Once a frame at the last size is shown, the game makes pictures for no size of the drag but that one.
        Watching(() =>
        {
            Screen.Forget();
            Screen.Resize(width, height);
            return Screen.AwaitArrival(
                $"draw at {width}×{height} after the drag", frame => (frame.Width, frame.Height) == (width, height), Patience);
        });
        AwaitSharp(width, height);
        size = (width, height);
        CheckWindow(step);
    }

    /// <summary>
    /// Waits until the game draws the window with pictures rasterised for its scale at this size, which a new shape at the
    /// same scale keeps. Until then it stretches those of another scale, such as one that a drag rested at on the way, and
    /// a frame stretched by a few hundredths differs from the frame painted whole by about a pixel at every edge: just within
    /// what the check lets pass.
    /// </summary>
    private void AwaitSharp(int width, int height)
    {
        var opened = ((int)Stage.BaseSize.X, (int)Stage.BaseSize.Y);
        game.Await("draw the window sharp at its new size", () => Scale(game.SharpSize ?? opened) == Scale(width, height));
    }

    /// <summary>
    /// Holds what the window shows, read back from the screen, against the same frame painted whole by the game, whose clock
    /// stands meanwhile so that both are of one instant. Ends the run where they differ past anti-aliasing, and leaves both
    /// pictures and their difference in the data folder.
    /// </summary>
    /// <param name="step">A few words, which also name the pictures.</param>
    public void CheckWindow(string step)
    {
        SweepPointer();
        Thread.Sleep(WalkingTime);
        var clock = Stopwatch.StartNew();
        var painted = clock.Elapsed;
        var whole = game.PaintedWhole();
        try
        {
            while (!IsShown(whole, step, clock.Elapsed > ShowingTime))
            {
                if (clock.Elapsed - painted > RepaintingTime)
                {
                    whole.Dispose();
                    (whole, painted) = (game.PaintedWhole(), clock.Elapsed);
                }

                Thread.Sleep(20);
            }
        }
        finally
        {
            whole.Dispose();
        }
    }

    /// <summary>
    /// Moves the pointer across the window as a hand does while a player thinks, over buttons and off them, and leaves it over
    /// nothing that answers it: what its hovers repainted must then be on screen as well.
    /// </summary>
    private void SweepPointer()
    {
        var scale = Scale(size.Width, size.Height);
        for (var row = 0; row < SweepRows.Length; row++)
        {
            for (var step = 0; step <= SweepSteps; step++)
            {
                // Rows one way and back, as a hand wanders.
                var share = (row % 2 == 0 ? step : SweepSteps - step) / (float)SweepSteps;
                Screen.MoveTo((int)(share * (size.Width - 1)), (int)(SweepRows[row] * (size.Height - 1)));
                Thread.Sleep(SweepPause);
            }
        }

        var (x, y) = GameProcess.PixelAt(StillPoint());
        Screen.MoveTo((int)(x * scale), (int)(y * scale));
    }

    public void AwaitKeptDrawings() => game.AwaitKeptDrawings();

    public bool HasLoaded(string library) => game.HasLoaded(library);

    public bool HasLogged(string line) => game.HasLogged(line);

    /// <summary>Reports a step that worked, or ends the run.</summary>
    public void Check(string step, bool worked) => Console.WriteLine(worked ? $"ok: {step}" : throw game.Fault($"failed at: {step}"));

    public void Dispose()
    {
        screen?.Dispose();
        game.Dispose();
        Twin.Dispose();
    }

    private static void Copy(string file, string from, string to)
    {
        if (File.Exists(Path.Join(from, file)))
        {
            File.Copy(Path.Join(from, file), Path.Join(to, file), overwrite: true);
        }
    }

    /// <summary>The pixels per canvas unit of a window of that size.</summary>
    private static float Scale(int width, int height) => MathF.Min(width / Stage.BaseSize.X, height / Stage.BaseSize.Y);

    private static float Scale((int Width, int Height) size) => Scale(size.Width, size.Height);

    private void AwaitScene() => game.AwaitScenes(++scenes);

    /// <summary>Whether the window shows the frame painted whole, past anti-aliasing.</summary>
    /// <param name="isLast">Ends the run if it does not.</param>
    private bool IsShown(SKBitmap whole, string step, bool isLast)
    {
        using var shown = game.Shown();
        var size = $"{shown.Width}×{shown.Height}";
        if (shown.Info != whole.Info)
        {
            return isLast ? throw game.Fault($"showed a window of {size} at {step}, but painted {whole.Width}×{whole.Height}") : false;
        }

        using var difference = PictureDifference.Of(whole.Copy(), shown.Copy());
        if (difference.IsAlike)
        {
            Console.WriteLine($"ok: the window shows the true frame: {step}, {size} ({difference})");
            return true;
        }

        if (isLast)
        {
            difference.WriteTo(game.DataFolder, step.Replace(' ', '-'), shown: "window");
            throw game.Fault($"showed another frame than its own painted whole, at {step} ({difference})");
        }

        return false;
    }

    private Widget Control(string name) => Twin.Find(name) ?? throw new InvalidOperationException($"The twin shows no {name}.");

    private Vector2 PointOn(SceneObject cell) => Twin.Stage.Scene.MainCamera!.Projection.ToCanvas(cell.WorldPosition);

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>Moves the pointer onto a point as a hand does, lets it rest there a moment, then clicks.</summary>
    /// <returns>When the click left for the game.</returns>
    private long ClickOnScreen(Vector2 point)
    {
        RestOn(point, Reach);
        Screen.Forget();
        return Screen.Click();
    }

    /// <summary>
    /// Times a click to the first frame that changes what stood still while the pointer rested on its place, so that neither
    /// the walking figures nor the hover count as the answer.
    /// </summary>
    private double TimeClick(Vector2 point, string what) => Watching(() =>
    {
        RestOn(point, Reach / 2);
        var first = Screen.Grab();
        Screen.Watch(Reach / 2);
        var before = Screen.Grab();
        var still = before.StillSince(first);
        Screen.Forget();
        var sent = Screen.Click();
        var shown = Screen.AwaitShowing($"answer a click on {what}", image => image.ChangedFrom(before, still) >= AnswerShare, Patience);
        return Milliseconds(sent, shown);
    });

    private void RestOn(Vector2 point, TimeSpan time)
    {
        var (x, y) = GameProcess.PixelAt(point);
        Screen.MoveTo(x, y);
        Screen.Watch(time);
    }

    /// <summary>Says what the game's log says when the window cannot be watched, since the game has most likely failed.</summary>
    private double Watching(Func<double> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            throw game.Fault($"could not be watched: {error.Message}");
        }
    }

    private void Click(Vector2 point)
    {
        game.Click(point);
        Twin.Host.Click(point);
    }
}
