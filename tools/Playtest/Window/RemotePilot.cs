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

    /// <summary>
    /// How long the figures walk before the clock is held. A click that changes a widget has the window painted whole, so only
    /// the frames after it, in which just the figures move, show whether the kept frame is painted again wherever they were.
    /// It outlasts the pause after which the player is taken to keep still, so that frames at the resting rate come too.
    /// </summary>
    private static readonly TimeSpan WalkingTime = TimeSpan.FromSeconds(Redraws.StillAfter + 0.5);

    private readonly GameProcess game;
    private int scenes;
    private (int Width, int Height) size = ((int)Stage.BaseSize.X, (int)Stage.BaseSize.Y);

    /// <summary>Starts the game and clicks the splash away.</summary>
    /// <param name="withGl">False to offer the game no OpenGL.</param>
    public RemotePilot(string dataFolder, bool withGl)
    {
        // Tutorial screens come up by chance, so the real game gets the twin's marks of having seen them.
        Twin.Stage.Preferences.Save();
        Copy(Preferences.FileName, Twin.Host.DataFolder, dataFolder);
        Copy(SaveLoad.saveName, dataFolder, Twin.Host.DataFolder);
        Twin.Stage.LoadScene(SceneIndex.Game);
        Twin.Host.Wait(0.1);
        game = new GameProcess(dataFolder, withGl);
        try
        {
            AwaitScene();

            // The splash also ends by itself, so the click goes where it does nothing in the menu.
            game.Click(new Vector2(Stage.BaseSize.X / 2, Stage.BaseSize.Y - 4));
            AwaitScene();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Pilot Twin { get; } = new();

    public void Press(string name, int times = 1)
    {
        game.Click(Twin.PointOn(Control(name))!.Value, times);
        Twin.Press(name, times);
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
        var before = game.SharpAgain;
        game.Resize(width, height);

        // A new shape at the same scale keeps the pictures it has.
        if (Scale(width, height) != Scale(size.Width, size.Height))
        {
            game.Await("draw the window sharp at its new size", () => game.SharpAgain > before);
        }

        size = (width, height);
        CheckWindow(step);
    }

    /// <summary>
    /// Holds what the window shows, read back from the screen, against the same frame painted whole by the game, whose clock
    /// stands meanwhile so that both are of one instant. Ends the run where they differ past anti-aliasing, and leaves both
    /// pictures and their difference in the data folder.
    /// </summary>
    /// <param name="step">A few words, which also name the pictures.</param>
    public void CheckWindow(string step)
    {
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

    public void AwaitKeptDrawings() => game.AwaitKeptDrawings();

    public bool HasLoaded(string library) => game.HasLoaded(library);

    public bool HasLogged(string line) => game.HasLogged(line);

    /// <summary>Reports a step that worked, or ends the run.</summary>
    public void Check(string step, bool worked) => Console.WriteLine(worked ? $"ok: {step}" : throw game.Fault($"failed at: {step}"));

    public void Dispose()
    {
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

    private void Click(Vector2 point)
    {
        game.Click(point);
        Twin.Host.Click(point);
    }
}
