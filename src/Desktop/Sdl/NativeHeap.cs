using System.Runtime.InteropServices;

namespace Formicary.Desktop.Sdl;

/// <summary>
/// Pictures, textures and the rasteriser's buffers live outside the managed heap. On Linux the C library keeps what they
/// free for later, which after a few restarts is a sizeable share of the game; it can be told not to, and to hand it back.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>The C library's name for the size from which a block gets pages of its own.</summary>
    private const int SeparateFromSize = -3;

    private const int SeparateSize = 128 * 1024;

    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Left alone, the C library raises the size from which a block gets pages of its own to that of the largest block freed,
    /// the window's layers among them. Textures then come from the common heap, and a heap full of holes cannot shrink.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => MallOpt(SeparateFromSize, SeparateSize));

    public static void GiveBackFreedMemory() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (isMissing)
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not every C library has these, and nothing is lost without them.
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
