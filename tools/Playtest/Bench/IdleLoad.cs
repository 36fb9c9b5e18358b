using System.Diagnostics;
using Formicary.Desktop.Sdl;

namespace Formicary.Playtest;

/// <summary>
/// How hard the machine works while the player only looks: the menu, the nest and the map, left alone or with a hand on the
/// mouse, in a small window and a large one, and drawn on the card or on the CPU. The nest is measured with a maintenance task
/// running too, as a player who keeps one on sits there while thinking over a turn: its gear turns on the nest bar.
/// </summary>
internal static class IdleLoad
{
    /// <summary>What keeps the game from the graphics card: the window system's OpenGL library cannot be found.</summary>
    private static readonly Dictionary<string, string> NoCard = new() { ["SDL_OPENGL_LIBRARY"] = "/nonexistent/libGL.so" };

    /// <summary>Each measured in a fresh start of the real built game.</summary>
    private static readonly Situation[] Situations =
    [
        new("idle_menu_pointer_cpu_pct", 3, Place.Menu, IsPointerMoving: true),
        new("idle_nest_pointer_cpu_pct", 15, Place.Nest, IsPointerMoving: true),
        new("idle_map_pointer_cpu_pct", 15, Place.Map, IsPointerMoving: true),
        new("idle_nest_1440_cpu_pct", 35, Place.Nest, IsLarge: true),
        new("idle_nest_task_1440_cpu_pct", 35, Place.Nest, IsLarge: true, HasTask: true),
        new("idle_map_1440_cpu_pct", 35, Place.Map, IsLarge: true),
        new("idle_nest_pointer_1440_cpu_pct", 35, Place.Nest, IsPointerMoving: true, IsLarge: true),
        new("idle_nest_cpu_path_pct", 25, Place.Nest, IsOnCpu: true),
        new("idle_map_cpu_path_pct", 25, Place.Map, IsOnCpu: true),
    ];

    private enum Place
    {
        Menu,
        Nest,
        Map,
    }

    /// <summary>Long enough for a new scene's pictures to be prepared and the player to count as keeping still.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(10);

    /// <param name="game">A game well under way, whose nest and map are what a player looks at while thinking.</param>
    public static void Measure(WindowHost window, byte[] game)
    {
        Quit.Restart();
        Report.Line("idle_menu_cpu_pct", CpuShare(window), 3);

        Continue(window, game);
        Report.Line("idle_nest_cpu_pct", CpuShare(window), 15);

        // As the task's button does.
        GameLogic.instance.NestMaintenance(MaintenanceTask.Repair);
        RequireTask(GameLogic.instance);
        Report.Line("idle_nest_task_cpu_pct", CpuShare(window), 15);
        GameLogic.instance.NestMaintenance(MaintenanceTask.Repair);

        BackToNest.instance.GoToMap();
        Report.Line("idle_map_cpu_pct", CpuShare(window), 15);
    }

    /// <param name="folder">The data folder of a player's later start, in which the game has kept its drawings.</param>
    /// <param name="game">A game well under way, whose nest and map are what a player looks at while thinking.</param>
    public static void MeasureFresh(string folder, byte[] game)
    {
        foreach (var situation in Situations)
        {
            Report.Line(situation.Name, GameProcess.Retried(() =>
            {
                File.WriteAllBytes(Path.Join(folder, SaveLoad.saveName), game);
                using var player = new RemotePilot(folder, situation.IsOnCpu ? NoCard : null, leavesSplash: true);
                return CpuShare(player, situation);
            }), situation.Target);
        }
    }

    private static void Continue(WindowHost window, byte[] save)
    {
        File.WriteAllBytes(SaveLoad.FilePath, save);
        Quit.Restart();
        window.Frame();
        GUILink.guiLink.StartGame(fromSave: true);
    }

    /// <summary>
    /// The CPU time of every thread of the game, the graphics driver's included, over the time that passed. A hand on the mouse
    /// moves the pointer by a pixel a second over a part of the window that does not answer it, and back.
    /// </summary>
    private static double CpuShare(RemotePilot player, Situation situation)
    {
        var screen = player.Screen;
        if (situation.Place != Place.Menu)
        {
            player.Press("继续游戏");
        }

        if (situation.Place == Place.Map)
        {
            player.Press("地图");
        }

        if (situation.HasTask)
        {
            player.Press("维护");
            player.Press(nameof(MaintenanceTask.Repair));
            player.Press("关闭");
            RequireTask(player.Twin.Colony);
        }

        if (situation.IsLarge)
        {
            screen.Resize(2 * (int)Stage.BaseSize.X, 2 * (int)Stage.BaseSize.Y);
        }

        var scale = screen.Size.Width / Stage.BaseSize.X;
        var (x, y) = GameProcess.PixelAt(player.StillPoint());
        (x, y) = ((int)(x * scale), (int)(y * scale));

        // Off the window, where the screen has room for it.
        screen.MoveTo(situation.IsPointerMoving || situation.IsLarge ? x : -20, situation.IsPointerMoving || situation.IsLarge ? y : -20);
        screen.Watch(Settling);
        var (cpu, wall) = (player.Game.ProcessorTime, Stopwatch.StartNew());
        for (var second = 1; second <= Watch.TotalSeconds; second++)
        {
            screen.Watch(TimeSpan.FromSeconds(second) - wall.Elapsed);
            if (situation.IsPointerMoving)
            {
                screen.MoveTo(x + (second % 2), y);
            }
        }

        return (player.Game.ProcessorTime - cpu) / wall.Elapsed * 100;
    }

    /// <summary>The CPU time of every thread of the game, the graphics driver's included, over the time that passed.</summary>
    private static double CpuShare(WindowHost window)
    {
        window.Run(Settling);
        var process = Process.GetCurrentProcess();
        var (cpu, wall) = (process.TotalProcessorTime, Stopwatch.StartNew());
        window.Run(Watch);
        process.Refresh();
        return (process.TotalProcessorTime - cpu) / wall.Elapsed * 100;
    }

    /// <summary>A task that could not start, for want of workers, would leave the gear still and the figure meaningless.</summary>
    private static void RequireTask(GameLogic colony)
    {
        if (!colony.IsAnyTaskRunning)
        {
            throw new InvalidOperationException("The game's maintenance task did not start.");
        }
    }

    /// <param name="HasTask">A maintenance task is started first, so that its gear turns.</param>
    private sealed record Situation(
        string Name,
        double Target,
        Place Place,
        bool IsPointerMoving = false,
        bool IsLarge = false,
        bool IsOnCpu = false,
        bool HasTask = false);
}
