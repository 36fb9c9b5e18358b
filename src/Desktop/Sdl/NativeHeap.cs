using System.Runtime.InteropServices;

namespace Formicary.Desktop.Sdl;

/// <summary>
/// Pictures, textures and the rasteriser's buffers live outside the managed heap. On Linux the C library keeps what they
/// free for later, which after a few restarts is a sizeable share of the game; it can be asked to hand it back.
/// </summary>
internal static partial class NativeHeap
{
    private static bool isMissing = !OperatingSystem.IsLinux();

    public static void GiveBackFreedMemory()
    {
        if (isMissing)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not every C library has it, and nothing is lost without it.
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
