using System.Diagnostics;
using Formicary.Desktop.Sdl;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>What a player waits for in the real window: a turn, a Continue, and the longest frames of a short session.</summary>
/// <param name="window">Shows the menu when called.</param>
internal sealed unsafe class Waits(WindowHost window)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    private readonly List<(string Moment, double Milliseconds)> frames = [];

    private Stage Stage => window.Stage;

    /// <summary>The longest frame, and when it came.</summary>
    public (string Moment, double Milliseconds) Longest => frames.MaxBy(frame => frame.Milliseconds);

    /// <summary>The longest few, to say what stalls.</summary>
    public string Worst => string.Join(
        ", ", frames.OrderByDescending(frame => frame.Milliseconds).Take(6).Select(frame => $"{frame.Moment} {frame.Milliseconds:0}"));

    /// <summary>From the click on the button to the end of the first frame that shows the next turn.</summary>
    public double PlayTurn()
    {
        var turn = (GameLogic.instance.turn, GameLogic.instance.yearCounter);
        var start = Stopwatch.GetTimestamp();
        Click("下一回合");
        while (turn == (GameLogic.instance.turn, GameLogic.instance.yearCounter))
        {
            window.Frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>From the click on Continue in the menu to the end of the game's first frame.</summary>
    public double Continue()
    {
        var start = Stopwatch.GetTimestamp();
        Click("继续游戏");
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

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
        Resize(1600, 900);
        Play("resize", 1.5);
        Resize(1280, 720);
        Play("resize back", 1.5);
    }

    /// <summary>Sets the size of the game's window in pixels, as a player's drag of its corner ends.</summary>
    public static void Resize(int width, int height)
    {
        int count;
        var windows = SDL_GetWindows(&count);
        for (var i = 0; i < count; i++)
        {
            SDL_SetWindowSize(windows[i], width, height);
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
        Stage.Input.KeyDown(Key.Escape);
        Play("escape", 0.05);
        Stage.Input.KeyUp(Key.Escape);
        Play("escape", 0.3);
    }

    private void Click(string name)
    {
        Stage.LayOut();
        var button = Pilot.Shown(Stage.Scene.Canvas).OfType<Button>()
            .Last(button => (button.Name == name || button.Caption.Text == name) && Stage.Input.WidgetAt(button.Bounds.Center) == button);
        TapAt(name, button.Bounds.Center, wait: 0);
    }

    /// <summary>A click is handled within a frame, so its work is timed with that frame.</summary>
    private void TapAt(string moment, Vector2 point, double wait = 0.5)
    {
        var start = Stopwatch.GetTimestamp();
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        window.Frame();
        frames.Add((moment, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        Play(moment, wait);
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
