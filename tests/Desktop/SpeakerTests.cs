using System.Runtime.InteropServices;
using Formicary.Desktop.Sdl;
using Formicary.Tests.Platform;

namespace Formicary.Tests.Desktop;

/// <summary>The sound as this machine has it: a device, or none, in which case the game plays silently.</summary>
public class SpeakerTests
{
    private delegate int Dup(int descriptor);

    private delegate int Dup2(int descriptor, int onto);

    private delegate int Close(int descriptor);

    /// <summary>Without a sound card, the sound library once printed a dozen complaints to the player's terminal.</summary>
    [Fact]
    public void Opening_the_sound_prints_nothing_and_a_missing_device_is_logged_once()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var log = new WrittenLog();
        var printed = PrintedWhile(() => new SdlSpeaker(log).Dispose());

        // Other tests may print meanwhile: only the sound's own lines count here.
        Assert.DoesNotContain("ALSA", printed, StringComparison.Ordinal);
        Assert.True(log.Written.Count <= 1, string.Join('\n', log.Written));
        Assert.All(log.Written, line => Assert.StartsWith("No audio device, so no sound", line, StringComparison.Ordinal));
    }

    /// <summary>What native code writes to standard error meanwhile, which no stream of .NET sees.</summary>
    private static string PrintedWhile(Action act)
    {
        const int StandardError = 2;
        var libc = NativeLibrary.Load("libc.so.6");
        var dup = Marshal.GetDelegateForFunctionPointer<Dup>(NativeLibrary.GetExport(libc, "dup"));
        var dup2 = Marshal.GetDelegateForFunctionPointer<Dup2>(NativeLibrary.GetExport(libc, "dup2"));
        var close = Marshal.GetDelegateForFunctionPointer<Close>(NativeLibrary.GetExport(libc, "close"));
        using var folder = new TemporaryFolder();
        var path = folder["stderr"];
        var kept = dup(StandardError);
        using (var file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write))
        {
            Assert.True(dup2((int)file.DangerousGetHandle(), StandardError) >= 0);
            try
            {
                act();
            }
            finally
            {
                dup2(kept, StandardError);
                close(kept);
            }
        }

        return File.ReadAllText(path);
    }
}
