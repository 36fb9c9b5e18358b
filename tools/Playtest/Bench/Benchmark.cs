using System.Diagnostics;
using System.Globalization;
using Formicary.Desktop;
using Formicary.Desktop.Sdl;

namespace Formicary.Playtest;

/// <summary>Measures the game's speed and size, and prints a name and a value on each line. It needs a display.</summary>
internal static class Benchmark
{
    private const int Frames = 600;
    private const int Repeats = 60;
    private const int Restarts = 20;
    private const int Launches = 7;
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Long enough for the art to be prepared and the hot code to be optimised.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("formicary-bench-").FullName;
        PrepareFolder(folder);
        var firstFrame = Median(Launches, () => FirstFrame(folder));
        var (crowdedNest, busyMap, lateGame) = (SaveOf(Workloads.CrowdedNest), SaveOf(Workloads.BusyMap), SaveOf(SeededGame.LateGame));

        using (var log = new FileLog(folder))
        using (var window = new WindowHost(folder, log, vsync: false))
        {
            Pilot.SkipIntroductions(window.Stage);
            var floor = Floor.Measure(Width, Height, Frames, WarmUp / 2);
            MeasureFrames(window, crowdedNest, busyMap);
            IdleLoad.Measure(window, lateGame);
            MeasureLateGame(window, lateGame);
            MeasureWaits(window, lateGame);
            Print("first_frame_ms", firstFrame);
            for (var i = 0; i < Restarts; i++)
            {
                Continue(window);
            }

            // The game lets go of the scene before a frame after the new one shows, and prepares the new one's pictures.
            Settle(window);
            Print("memory_mb", Environment.WorkingSet / 1024.0 / 1024);

            // A window this large is measured last, so that its memory does not count above.
            Waits.Resize(2 * Width, 2 * Height);
            var largeFloor = Floor.Measure(2 * Width, 2 * Height, Frames, WarmUp / 2);
            MeasureMotion(window, crowdedNest, busyMap, "_1440");
            Waits.Resize(Width, Height);
            Print("floor_ms", floor);
            Print("floor_1440_ms", largeFloor);
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A player's very first start parses the drawings and keeps them in the data folder, and the start after it notes what it
    /// compiles on the way to the splash. Every later start finds both, and those are the starts measured, the game in this
    /// process among them.
    /// </summary>
    private static void PrepareFolder(string folder)
    {
        using (var first = new GameProcess(folder))
        {
            first.AwaitScenes(1);
            first.AwaitKeptDrawings();
        }

        using var second = new GameProcess(folder);
        second.Await("note what its start compiles", () => File.Exists(Path.Join(folder, Preloader.Profile)));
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
        var (zoom, map) = MeasureMotion(window, crowdedNest, busyMap, "");
        Print("frame_alloc_bytes", Math.Max(nest.Bytes, Math.Max(zoom.Bytes, map.Bytes)));
    }

    /// <summary>The crowded nest zooming in and out without rest, and the busy map panning round while tilted.</summary>
    private static (Timings Zoom, Timings Map) MeasureMotion(WindowHost window, byte[] crowdedNest, byte[] busyMap, string suffix)
    {
        var stage = window.Stage;
        Load(window, crowdedNest);
        var zoom = Steady(() =>
        {
            var camera = (OrthographicCamera)stage.Scene.MainCamera!;
            camera.Size = float.Lerp(PinchZoom.zoomMin, PinchZoom.zoomMax, (1 + MathF.Sin((float)Time.Now * 3)) / 2);
            window.Frame();
        });
        Print($"nest_zoom{suffix}_ms", zoom.Milliseconds);

        Load(window, busyMap);
        BackToNest.instance.GoToMap();
        stage.Input.Wheel(stage.CanvasSize / 2, 20);
        var map = Steady(() =>
        {
            var (sin, cos) = MathF.SinCos((float)Time.Now * 2);
            RTS_NewSyntaxe.Pan(stage.Scene.MainCamera!, new Vector2(cos, sin) * 600 * Time.Delta);
            window.Frame();
        });
        Print($"map_frame{suffix}_ms", map.Milliseconds);
        if (suffix.Length == 0)
        {
            Print("nest_zoom_p99_ms", zoom.P99);
            Print("map_frame_p99_ms", map.P99);
        }

        return (zoom, map);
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

    private static void MeasureWaits(WindowHost window, byte[] lateGame)
    {
        var waits = new Waits(window);
        var played = 0;
        Print("played_turn_ms", Median(Repeats / 3, () =>
        {
            if (played++ % 3 == 0)
            {
                Load(window, lateGame);
                Settle(window);
            }

            return waits.PlayTurn();
        }));

        File.WriteAllBytes(SaveLoad.FilePath, lateGame);
        Print("continue_ms", Median(Restarts / 2, () =>
        {
            Quit.Restart();
            Settle(window);
            return waits.Continue();
        }));

        waits.Session();
        Print("longest_frame_ms", waits.Longest.Milliseconds);
        Console.Error.WriteLine($"The longest frames came at: {waits.Worst}.");
    }

    /// <summary>Lets what a new scene prepares in the background finish, as it does while a player looks.</summary>
    private static void Settle(WindowHost window)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(1);)
        {
            window.Frame();
            Thread.Sleep(10);
        }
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

    private static Timings Steady(Action frame)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
        {
            frame();
        }

        // The bytes are a mean, since a median would hide what is allocated only now and then.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var times = Enumerable.Range(0, Frames).Select(_ => Milliseconds(frame)).Order().ToList();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        return new Timings(times[Frames / 2], times[Frames * 99 / 100], bytes);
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

    /// <param name="P99">The time that all but one frame in a hundred stay within.</param>
    private readonly record struct Timings(double Milliseconds, double P99, double Bytes);
}
