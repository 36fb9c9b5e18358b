using System.Diagnostics;
using Formicary.Desktop.Sdl;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>
/// What a player waits for in the real window: a turn, a Continue, and the longest frames of a short session. A wait for what a
/// click or a key does ends once its frame is on screen, not once it has been handed to the card.
/// </summary>
/// <param name="window">Shows the menu when called.</param>
internal sealed unsafe class Waits(WindowHost window)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    private readonly List<(string Moment, double Milliseconds)> frames = [];
    private long nextPass;

    private Stage Stage => window.Stage;

    /// <summary>The longest frame, and when it came.</summary>
    public (string Moment, double Milliseconds) Longest => frames.MaxBy(frame => frame.Milliseconds);

    /// <summary>The longest few, to say what stalls.</summary>
    public string Worst => string.Join(
        ", ", frames.OrderByDescending(frame => frame.Milliseconds).Take(6).Select(frame => $"{frame.Moment} {frame.Milliseconds:0}"));

    /// <summary>From the click on the button to the first frame on screen that shows the next turn.</summary>
    public double PlayTurn()
    {
        var turn = (GameLogic.instance.turn, GameLogic.instance.yearCounter);
        var milliseconds = Click("下一回合");
        return turn != (GameLogic.instance.turn, GameLogic.instance.yearCounter)
            ? milliseconds
            : throw new InvalidOperationException("The click on next turn played none.");
    }

    /// <summary>From the click on Continue in the menu to the game's first frame on screen.</summary>
    public double Continue() => Click("继续游戏");

    /// <summary>Enters the menu, continues the saved game, opens each panel once and resizes the window, timing every frame.</summary>
    public void Session()
    {
        Quit.Restart();
        Play("menu", 1.5);
        Click("继续游戏");
        Play("continue", 1.5);
        foreach (var panel in new[] { "维护", "淘汰", "商店" })
        {
            Visit(panel, panel);
        }

        Click("菜单");
        Play("pause menu", 0.5);
        Visit("statistics", "统计");
        Escape();
        Click("地图");
        Play("map", 1);
        var home = GridBuilder.instance.startTile.Position;
        var near = GridBuilder.instance.cellList.First(tile => tile.Position != home && HexGrid.IsWithin(tile.Position, home, 1));
        var camera = Stage.Scene.MainCamera!;
        RTS_NewSyntaxe.Pan(camera, near.WorldPosition - camera.WorldPosition);
        Play("map", 0.2);
        TapAt("hex panel", camera.Projection.ToCanvas(near.WorldPosition));
        Escape();
        Click("蚁巢");
        Play("nest", 1);
        Stage.Input.Wheel(Stage.CanvasSize / 2, -10);
        var grid = BuildingGridLogic.buildGridLogic.Grid;
        var cell = grid.Cells.First(cell => cell.IsBuildable);
        TapAt("build panel", Stage.Scene.MainCamera!.Projection.ToCanvas(cell.WorldPosition));
        Escape();
        Timed("resize", () => Resize(1600, 900));
        Play("resize", 1.5);
        Timed("resize back", () => Resize(1280, 720));
        Play("resize back", 1.5);
    }

    /// <summary>
    /// Sets the size of the game's window in pixels, as a player's drag of its corner ends, in the middle of the screen. A
    /// window that reached past the screen would have less to show, and be quicker than the bare loop beside it for that.
    /// </summary>
    public static void Resize(int width, int height)
    {
        int count;
        var windows = SDL_GetWindows(&count);
        for (var i = 0; i < count; i++)
        {
            SDL_SetWindowSize(windows[i], width, height);
            SDL_SetWindowPosition(windows[i], (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            SDL_SyncWindow(windows[i]);
        }

        SDL_free(windows);
    }

    /// <summary>Hides every window of this process.</summary>
    public static void Hide()
    {
        int count;
        var windows = SDL_GetWindows(&count);
        for (var i = 0; i < count; i++)
        {
            SDL_HideWindow(windows[i]);
            SDL_SyncWindow(windows[i]);
        }

        SDL_free(windows);
    }

    private void Visit(string moment, string button)
    {
        Click(button);
        Play(moment, 0.5);
        Escape();
    }

    private void Escape()
    {
        Timed("escape", () => Stage.Input.KeyDown(Key.Escape));
        Play("escape", 0.05);
        Stage.Input.KeyUp(Key.Escape);
        Play("escape", 0.3);
    }

    private double Click(string name)
    {
        Stage.LayOut();
        var button = Pilot.Shown(Stage.Scene.Canvas).OfType<Button>()
            .Last(button => (button.Name == name || button.Caption.Text == name) && Stage.Input.WidgetAt(button.Bounds.Center) == button);
        return TapAt(name, button.Bounds.Center, wait: 0);
    }

    private double TapAt(string moment, Vector2 point, double wait = 0.5)
    {
        var milliseconds = Timed(moment, () =>
        {
            Stage.Input.PointerDown(point);
            Stage.Input.PointerUp(point);
        });
        Play(moment, wait);
        return milliseconds;
    }

    /// <summary>
    /// Times what the player does from the deed to its frame on screen. The deed comes at the start of a pass of the loop, as
    /// the events that the loop takes in there, and the passes that follow are paced as the loop paces them.
    /// </summary>
    private double Timed(string moment, Action deed)
    {
        AwaitPass();
        var start = Stopwatch.GetTimestamp();
        deed();
        window.Frame();
        for (var drawn = window.FramesDrawn; window.FramesShown < drawn;)
        {
            AwaitPass();
            window.Frame();
        }

        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        frames.Add((moment, milliseconds));
        return milliseconds;
    }

    /// <summary>
    /// Waits for the next pass of the loop as the game runs it while the player acts: at most one a sixtieth of a second, and
    /// at once if the last took longer.
    /// </summary>
    private void AwaitPass()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < nextPass)
        {
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, nextPass).TotalNanoseconds);
        }

        nextPass = Stopwatch.GetTimestamp() + (long)(FrameTime.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>Runs frames at the window's pace for a while, timing each.</summary>
    private void Play(string moment, double seconds)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds;)
        {
            var start = Stopwatch.GetTimestamp();
            window.Frame();
            var took = Stopwatch.GetElapsedTime(start);
            frames.Add((moment, took.TotalMilliseconds));
            if (took < FrameTime)
            {
                Thread.Sleep(FrameTime - took);
            }
        }
    }
}
