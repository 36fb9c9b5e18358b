using System.Diagnostics;
using System.Globalization;
using Formicary.Desktop.Drawing;
using Formicary.Desktop.Sdl;
using Formicary.Game;
using SkiaSharp;

namespace Formicary.Playtest;

/// <summary>The real executable, watched from outside through its data folder and worked with xdotool.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Only a game that has stopped answering waits this out.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly string logPath;

    /// <param name="withGl">
    /// False to offer the game no OpenGL: it is told to reach the card through the X server, which refuses that unless told
    /// to allow it.
    /// </param>
    /// <param name="environment">Variables set for the game alone, such as those that keep it from the graphics card.</param>
    public GameProcess(string dataFolder, bool withGl = true, IReadOnlyDictionary<string, string>? environment = null)
    {
        DataFolder = dataFolder;
        logPath = Path.Combine(dataFolder, FileLog.FileName);
        File.Delete(logPath);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Formicary.Desktop"));
        start.Environment["FORMICARY_DATA"] = dataFolder;

        // The sound is mixed as ever and goes nowhere, whether the machine has a sound card or not.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (!withGl)
        {
            start.Environment["LIBGL_ALWAYS_INDIRECT"] = "1";
        }

        start.Environment[DeveloperKeys.FrameCheckVariable] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
    }

    public string DataFolder { get; }

    /// <summary>The game's window, by its number on the X server.</summary>
    public nuint WindowId => nuint.Parse(Window, CultureInfo.InvariantCulture);

    /// <summary>The processor time of every thread of the game so far, the graphics driver's included.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    private string Window => field ??= Xdotool("search", "--onlyvisible", "--pid", Number(process.Id)).Split('\n')[0];

    /// <summary>The window's pixel under a point of the canvas, which the window shows at its base size.</summary>
    public static (int X, int Y) PixelAt(Vector2 point) => (Maths.Round(point.X), Maths.Round(Stage.BaseSize.Y - point.Y));

    /// <summary>How many scenes the game has put on screen, of which the splash is the first.</summary>
    public int ScenesShown => ReadLog().Split(WindowHost.SceneShown).Length - 1;

    /// <summary>Waits until the game has put so many scenes on screen, of which the splash is the first.</summary>
    public void AwaitScenes(int count) =>
        Await("show its next scene", () => ReadLog().Split(WindowHost.SceneShown).Length > count);

    /// <summary>
    /// The window's size when the game last drew it sharp again, with pictures for the new scale; null if it has drawn every
    /// frame with those it started with.
    /// </summary>
    public (int Width, int Height)? SharpSize
    {
        get
        {
            var log = ReadLog();
            var at = log.LastIndexOf(WindowHost.SharpAgain, StringComparison.Ordinal);
            if (at < 0)
            {
                return null;
            }

            var size = log[(at + WindowHost.SharpAgain.Length)..].Split('\n')[0].Trim().TrimEnd('.').Split('×');
            return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Waits until the game has kept every drawing as parsed, for its next start to read back.</summary>
    public void AwaitKeptDrawings()
    {
        var kept = Path.Join(DataFolder, Assets.KeptFolder);
        Await("keep its drawings", () => Directory.Exists(kept) && Directory.GetFiles(kept, "*.skp").Length >= Art.All.Count);
    }

    public bool HasLogged(string line) => ReadLog().Contains(line, StringComparison.Ordinal);

    /// <summary>Whether a library whose name starts so is mapped into the game. Only Linux tells; elsewhere it says no.</summary>
    public bool HasLoaded(string library) => OperatingSystem.IsLinux() && File.ReadLines($"/proc/{Number(process.Id)}/maps")
        .Any(line => Path.GetFileName(line).StartsWith(library, StringComparison.Ordinal));

    public void Await(string deed, Func<bool> isDone)
    {
        for (var clock = Stopwatch.StartNew(); !isDone(); Thread.Sleep(2))
        {
            if (process.HasExited || clock.Elapsed > Patience || ReadLog().Contains($" {LogKind.Error}: ", StringComparison.Ordinal))
            {
                throw Fault($"did not {deed}");
            }
        }
    }

    /// <param name="point">On the canvas, which the window shows at its base size.</param>
    /// <param name="times">The clicks follow each other within a frame.</param>
    public void Click(Vector2 point, int times = 1)
    {
        var (x, y) = PixelAt(point);
        Xdotool("mousemove", "--window", Window, Number(x), Number(y), "click", "--repeat", Number(times), "--delay", "1", "1");
    }

    public void Strike(Key key) => Xdotool("windowfocus", Window, "key", key.ToString());

    /// <summary>Sizes the window as a player's dragging of its edge would, in pixels.</summary>
    public void Resize(int width, int height) => Xdotool("windowsize", Window, Number(width), Number(height));

    /// <summary>What the window shows, read back from the screen.</summary>
    public SKBitmap Shown() => ScreenPixels.Read(nuint.Parse(Window, CultureInfo.InvariantCulture));

    /// <summary>
    /// Has the game hold its clock until the next click and paint its current frame whole on the CPU, as the window should show
    /// it, and reads that back.
    /// </summary>
    public SKBitmap PaintedWhole()
    {
        var path = Path.Join(DataFolder, DeveloperKeys.CheckedFrame);
        File.Delete(path);
        Strike(Key.F8);
        Await("paint its frame whole", () => File.Exists(path));
        using var codec = SKCodec.Create(path);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKBitmap.Decode(codec, info);
    }

    public void AwaitCleanExit()
    {
        if (!process.WaitForExit(Patience) || process.ExitCode != 0 || ReadLog().Contains($" {LogKind.Error}: ", StringComparison.Ordinal))
        {
            throw Fault("did not exit cleanly");
        }
    }

    public InvalidOperationException Fault(string what)
    {
        var message = $"The game {what}{(process.HasExited ? $" (exit code {Number(process.ExitCode)})" : "")}. Its log:\n{ReadLog()}";
        return process is { HasExited: true, ExitCode: 0 } ? new GameEndedException(message) : new InvalidOperationException(message);
    }

    /// <summary>
    /// Drives a fresh start of the game again if something else on the machine asked the game to quit, as a program that ends
    /// every process of this name does.
    /// </summary>
    public static T Retried<T>(Func<T> drive)
    {
        const int Attempts = 3;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return drive();
            }
            catch (GameEndedException ended) when (attempt < Attempts)
            {
                Console.Error.WriteLine($"Starting the game again: {ended.Message.Split('\n')[0]}");
            }
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private string Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw Fault($"was out of reach for xdotool {string.Join(' ', arguments)}");
    }

    private string ReadLog()
    {
        if (!File.Exists(logPath))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}

/// <summary>The game quit cleanly while it was being driven, which the driver never asks of it: something else ended it.</summary>
internal sealed class GameEndedException(string message) : InvalidOperationException(message);
