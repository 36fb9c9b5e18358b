using System.Diagnostics;
using System.Globalization;
using Formicary.Desktop.Sdl;

namespace Formicary.Playtest;

/// <summary>Measures the game's speed and size, and prints a name and a value on each line. It needs a display.</summary>
internal static class Benchmark
{
    private const int Frames = 600;
    private const int Repeats = 60;
    private const int Restarts = 20;
    private const int Launches = 7;

    /// <summary>Long enough for the art to be prepared and the hot code to be optimised.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("formicary-bench-").FullName;
        var firstFrame = Median(Launches, () => FirstFrame(folder));
        var (crowdedNest, busyMap, lateGame) = (SaveOf(Workloads.CrowdedNest), SaveOf(Workloads.BusyMap), SaveOf(SeededGame.LateGame));

        using (var log = new FileLog(folder))
        using (var window = new WindowHost(folder, log, vsync: false))
        {
            Pilot.SkipIntroductions(window.Stage);
            MeasureFrames(window, crowdedNest, busyMap);
            IdleLoad.Measure(window, lateGame);
            MeasureLateGame(window, lateGame);
            Print("first_frame_ms", firstFrame);
            for (var i = 0; i < Restarts; i++)
            {
                Continue(window);
            }

            Print("memory_mb", Environment.WorkingSet / 1024.0 / 1024);
        }

        Directory.Delete(folder, recursive: true);
    }

    private static double FirstFrame(string folder)
    {
        var start = Stopwatch.GetTimestamp();
        using var game = new GameProcess(folder);
        game.AwaitScenes(1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void MeasureFrames(WindowHost window, byte[] crowdedNest, byte[] busyMap)
    {
        var stage = window.Stage;
        Load(window, crowdedNest);
        stage.Input.Wheel(stage.CanvasSize / 2, -20);
        var nest = Steady(window.Frame);
        Print("nest_frame_ms", nest.Milliseconds);

        Load(window, busyMap);
        BackToNest.instance.GoToMap();
        stage.Input.Wheel(stage.CanvasSize / 2, 20);
        var map = Steady(() =>
        {
            var (sin, cos) = MathF.SinCos((float)Time.Now * 2);
            RTS_NewSyntaxe.Pan(stage.Scene.MainCamera!, new Vector2(cos, sin) * 600 * Time.Delta);
            window.Frame();
        });
        Print("map_frame_ms", map.Milliseconds);
        Print("frame_alloc_bytes", Math.Max(nest.Bytes, map.Bytes));
    }

    private static void MeasureLateGame(WindowHost window, byte[] lateGame)
    {
        // Left to itself the colony would starve, so the same few turns are played over and over.
        var played = 0;
        Print("turn_ms", Median(Repeats, () =>
        {
            if (played++ % 3 == 0)
            {
                Load(window, lateGame);
            }

            return Milliseconds(GameLogic.instance.NextTurn);
        }));

        Load(window, lateGame);
        byte[] bytes = [];
        Print("save_ms", Median(Repeats, () => Milliseconds(() => bytes = SaveFormat.Write(SaveValues.Snapshot()))));
        Print("load_ms", Median(Repeats, () => Milliseconds(() => SaveFormat.Read(new MemoryStream(bytes)))));
    }

    /// <summary>Sets a game up on the headless host, with seeded dice.</summary>
    private static byte[] SaveOf(Func<Pilot> workload)
    {
        using var pilot = workload();
        return SaveFormat.Write(SaveValues.Snapshot());
    }

    private static void Load(WindowHost window, byte[] save)
    {
        File.WriteAllBytes(SaveLoad.FilePath, save);
        Continue(window);
    }

    private static void Continue(WindowHost window)
    {
        Quit.Restart();
        window.Frame();
        GUILink.guiLink.StartGame(fromSave: true);
        window.Frame();
    }

    private static (double Milliseconds, double Bytes) Steady(Action frame)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
        {
            frame();
        }

        // The bytes are a mean, since a median would hide what is allocated only now and then.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var time = Median(Frames, () => Milliseconds(frame));
        return (time, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(int count, Func<double> measure) =>
        Enumerable.Range(0, count).Select(_ => measure()).Order().ElementAt(count / 2);

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
}
