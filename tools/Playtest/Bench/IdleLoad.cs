using System.Diagnostics;
using Formicary.Desktop.Sdl;

namespace Formicary.Playtest;

/// <summary>How hard the machine works while the player only looks: the menu, the nest and the map, left alone.</summary>
internal static class IdleLoad
{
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

        BackToNest.instance.GoToMap();
        Report.Line("idle_map_cpu_pct", CpuShare(window), 15);
    }

    private static void Continue(WindowHost window, byte[] save)
    {
        File.WriteAllBytes(SaveLoad.FilePath, save);
        Quit.Restart();
        window.Frame();
        GUILink.guiLink.StartGame(fromSave: true);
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
}
