using System.Diagnostics;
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

    /// <summary>How many turns a figure taken in turns with the bare loop has, and the frames of each turn.</summary>
    private const int TurnCount = 5;

    private const int TurnFrames = 200;

    /// <summary>Long enough for the art to be prepared and the hot code to be optimised.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    /// <param name="part">
    /// Only this group of lines, when given: "warm" for those in one window, "cold" for the fresh starts ("starts", "panels"
    /// and "resize" for a share of them), or "idle" for the game at rest, in one window and in fresh starts.
    /// </param>
    public static void Run(string? part = null)
    {
        ScreenWatch.RequireScreen(2 * Width, 2 * Height);
        var folder = Directory.CreateTempSubdirectory("formicary-bench-").FullName;
        PrepareFolder(folder);
        if (part != null && part != "warm")
        {
            var game = SaveOf(SeededGame.LateGame);
            Action measure = part switch
            {
                "starts" => () => FirstTimes.MeasureStarts(folder, game),
                "panels" => () => FirstTimes.MeasurePanels(folder, game, SaveOf(Workloads.FightReady)),
                "resize" => () => FirstTimes.MeasureResize(folder, game),
                "cold" => () => FirstTimes.Measure(folder, game, SaveOf(Workloads.FightReady)),
                _ => () => AtRest(folder, game),
            };
            measure();

            Directory.Delete(folder, recursive: true);
            return;
        }

        var firstFrame = Median(Launches, () => FirstFrame(folder));
        var (crowdedNest, busyMap, lateGame) = (SaveOf(Workloads.CrowdedNest), SaveOf(Workloads.BusyMap), SaveOf(SeededGame.LateGame));
        var fightReady = SaveOf(Workloads.FightReady);

        using (var log = new FileLog(folder))
        using (var window = new WindowHost(folder, log, vsync: false))
        {
            Pilot.SkipIntroductions(window.Stage);
            using (var floor = new Floor(Width, Height, WarmUp / 2))
            {
                MeasureFrames(window, floor, crowdedNest, busyMap);
            }

            IdleLoad.Measure(window, lateGame);
            MeasureLateGame(window, lateGame);
            MeasureWaits(window, lateGame);
            Report.Line("first_frame_ms", firstFrame, 800);
            for (var i = 0; i < Restarts; i++)
            {
                Continue(window);
            }

            // The game lets go of the scene before a frame after the new one shows, and prepares the new one's pictures.
            Settle(window);
            Report.Line("memory_mb", Environment.WorkingSet / 1024.0 / 1024, 300);

            // A window this large is measured last, so that its memory does not count above.
            Waits.Resize(2 * Width, 2 * Height);
            using (var floor = new Floor(2 * Width, 2 * Height, WarmUp / 2))
            {
                MeasureMotion(window, floor, crowdedNest, busyMap, "_1440");
            }

            Waits.Resize(Width, Height);

            // The window itself stays until the process ends, and would lie under the fresh games' windows.
            Waits.Hide();
        }

        if (part == "warm")
        {
            Directory.Delete(folder, recursive: true);
            return;
        }

        // Fresh games last, so that what their twins leave in this process's memory does not count above.
        FirstTimes.Measure(folder, lateGame, fightReady);
        IdleLoad.MeasureFresh(folder, lateGame);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game at rest in this process's window, then in fresh starts.</summary>
    private static void AtRest(string folder, byte[] game)
    {
        using (var log = new FileLog(folder))
        using (var window = new WindowHost(folder, log, vsync: false))
        {
            Pilot.SkipIntroductions(window.Stage);
            IdleLoad.Measure(window, game);

            // The window itself stays until the process ends, and would lie under the fresh games' windows.
            Waits.Hide();
        }

        IdleLoad.MeasureFresh(folder, game);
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

    private static void MeasureFrames(WindowHost window, Floor floor, byte[] crowdedNest, byte[] busyMap)
    {
        var stage = window.Stage;
        Load(window, crowdedNest);
        stage.Input.Wheel(stage.CanvasSize / 2, -20);
        var nest = Steady(window.Frame);
        Report.Line("nest_frame_ms", nest.Milliseconds, 8);
        var (zoom, map) = MeasureMotion(window, floor, crowdedNest, busyMap, "");
        Report.Line("frame_alloc_bytes", Math.Max(nest.Bytes, Math.Max(zoom.Bytes, map.Bytes)), 1024);
    }

    /// <summary>
    /// The crowded nest zooming in and out without rest, and the busy map panning round while tilted, each in turns with the
    /// bare loop.
    /// </summary>
    private static (Turns Zoom, Turns Map) MeasureMotion(WindowHost window, Floor floor, byte[] crowdedNest, byte[] busyMap, string suffix)
    {
        var stage = window.Stage;
        Load(window, crowdedNest);
        var zoom = InTurns(floor, () =>
        {
            var camera = (OrthographicCamera)stage.Scene.MainCamera!;
            camera.Size = float.Lerp(PinchZoom.zoomMin, PinchZoom.zoomMax, (1 + MathF.Sin((float)Time.Now * 3)) / 2);
            window.Frame();
        });
        Report.Ratio($"nest_zoom{suffix}_ms", zoom.Ratios, 1.5, zoom.Milliseconds);

        Load(window, busyMap);
        BackToNest.instance.GoToMap();
        stage.Input.Wheel(stage.CanvasSize / 2, 20);
        var map = InTurns(floor, () =>
        {
            var (sin, cos) = MathF.SinCos((float)Time.Now * 2);
            RTS_NewSyntaxe.Pan(stage.Scene.MainCamera!, new Vector2(cos, sin) * 600 * Time.Delta);
            window.Frame();
        });
        if (suffix.Length == 0)
        {
            Report.Line("map_frame_ms", map.Milliseconds, 8);
            Report.Ratio("nest_zoom_p99_ms", zoom.P99Ratios, 3, zoom.P99);
            Report.Ratio("map_frame_p99_ms", map.P99Ratios, 3, map.P99);
        }
        else
        {
            Report.Ratio($"map_frame{suffix}_ms", map.Ratios, 1.5, map.Milliseconds);
        }

        Report.Reference($"floor{suffix}_ms", Report.Median(zoom.Floors.Concat(map.Floors)));
        return (zoom, map);
    }

    private static void MeasureLateGame(WindowHost window, byte[] lateGame)
    {
        // Left to itself the colony would starve, so the same few turns are played over and over.
        var played = 0;
        Report.Line("turn_ms", Median(Repeats, () =>
        {
            if (played++ % 3 == 0)
            {
                Load(window, lateGame);
            }

            return Milliseconds(GameLogic.instance.NextTurn);
        }), 1);

        Load(window, lateGame);
        byte[] bytes = [];
        Report.Line("save_ms", Median(Repeats, () => Milliseconds(() => bytes = SaveFormat.Write(SaveValues.Snapshot()))), 10);
        Report.Line("load_ms", Median(Repeats, () => Milliseconds(() => SaveFormat.Read(new MemoryStream(bytes)))), 30);
    }

    private static void MeasureWaits(WindowHost window, byte[] lateGame)
    {
        var waits = new Waits(window);
        var played = 0;
        Report.Line("played_turn_ms", Median(Repeats / 3, () =>
        {
            if (played++ % 3 == 0)
            {
                Load(window, lateGame);
                Settle(window);
            }

            return waits.PlayTurn();
        }), 16);

        File.WriteAllBytes(SaveLoad.FilePath, lateGame);
        Report.Line("continue_ms", Median(Restarts / 2, () =>
        {
            Quit.Restart();
            Settle(window);
            return waits.Continue();
        }), 100);

        waits.Session();
        Report.Line("longest_frame_ms", waits.Longest.Milliseconds, 50);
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

    /// <summary>
    /// Frames of the game and of the bare loop in turns, floor first and last, each turn of the game held against the mean of
    /// the two floors beside it. The machine's load then moves both alike.
    /// </summary>
    private static Turns InTurns(Floor floor, Action frame)
    {
        const int Unsettled = 10;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
        {
            frame();
        }

        var floors = new List<double> { Report.Median(floor.Frames(TurnFrames)) };
        var turns = new List<Timings>();
        for (var turn = 0; turn < TurnCount; turn++)
        {
            // The game's window has just been uncovered, and is drawn whole once.
            for (var i = 0; i < Unsettled; i++)
            {
                frame();
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var times = Enumerable.Range(0, TurnFrames).Select(_ => Milliseconds(frame)).Order().ToList();
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TurnFrames;
            turns.Add(new Timings(times[TurnFrames / 2], times[TurnFrames * 99 / 100], bytes));
            floors.Add(Report.Median(floor.Frames(TurnFrames)));
        }

        var bare = Enumerable.Range(0, TurnCount).Select(turn => (floors[turn] + floors[turn + 1]) / 2).ToList();
        return new Turns(
            turns.Select((timings, turn) => timings.Milliseconds / bare[turn]).ToList(),
            turns.Select((timings, turn) => timings.P99 / bare[turn]).ToList(),
            Report.Median(turns.Select(timings => timings.Milliseconds)),
            Report.Median(turns.Select(timings => timings.P99)),
            turns.Average(timings => timings.Bytes),
            floors);
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(int count, Func<double> measure) =>
        Enumerable.Range(0, count).Select(_ => measure()).Order().ElementAt(count / 2);

    /// <param name="P99">The time that all but one frame in a hundred stay within.</param>
    private readonly record struct Timings(double Milliseconds, double P99, double Bytes);

    /// <summary>A figure taken in turns with the bare loop: its ratio to the loop in each turn, and its median over the turns.</summary>
    private sealed record Turns(
        IReadOnlyList<double> Ratios,
        IReadOnlyList<double> P99Ratios,
        double Milliseconds,
        double P99,
        double Bytes,
        IReadOnlyList<double> Floors);
}
