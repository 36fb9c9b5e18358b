using Formicary.Desktop.Headless;

namespace Formicary.Tests.Platform;

/// <summary>A headless host on scenes of a test's own, with a data folder that goes when the test ends.</summary>
internal sealed class TestStage : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public TestStage(params Action<Scene>[] scenes) => Host = new HeadlessHost(folder.Path, Dice, scenes: scenes);

    /// <summary>One scene, with the widgets on its canvas and everything else in its world.</summary>
    public TestStage(params SceneObject[] items)
        : this(scene => Array.ForEach(items, item => (item is Widget ? scene.Canvas : scene.Root).Add(item)))
    {
    }

    public HeadlessHost Host { get; }

    public LoadedDice Dice { get; } = new(1);

    public Stage Stage => Host.Stage;

    public Input Input => Stage.Input;

    public void Frame() => Host.Frame();

    public void Dispose() => folder.Dispose();
}

internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("formicary-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Things other than a plain file that can stand where the game keeps one.</summary>
internal static class Obstacle
{
    public const string Folder = "a folder";
    public const string Pipe = "a pipe";
    public const string Device = "a device";

    /// <summary>Windows has no pipes or devices among its files.</summary>
    public static TheoryData<string> Kinds => OperatingSystem.IsWindows() ? [Folder] : [Folder, Pipe, Device];

    public static void Put(string kind, string path)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Pipe:
                using (var maker = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    maker.WaitForExit();
                }

                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>Runs a test on a thread of its own, so that one that waits on a pipe fails instead of hanging the run.</summary>
    public static Task Within(double seconds, Action test) =>
        Task.Factory.StartNew(test, TaskCreationOptions.LongRunning).WaitAsync(TimeSpan.FromSeconds(seconds));
}

/// <summary>A log that keeps what it is told, for a test to read.</summary>
internal sealed class WrittenLog : ILog
{
    public List<string> Written { get; } = [];

    public void Write(LogKind kind, string message) => Written.Add(message);
}
