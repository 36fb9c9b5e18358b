using System.Runtime.InteropServices;

namespace Formicary.Platform;

/// <summary>
/// The few calls of the C library that .NET does not offer on Linux and macOS: the kind of file at a path, and flushing a
/// folder. Windows has neither pipes in its folders nor a way to flush one, so there they answer nothing.
/// </summary>
internal static partial class Posix
{
    private const int CurrentFolder = -100;
    private const uint WantsKind = 1;
    private const int KindMask = 0xF000;
    private const int FolderKind = 0x4000;
    private const int PlainKind = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int CannotBeFlushed = 22;
    private const int LinuxLacksCall = 38;

    /// <summary>Where the kind lies in the record that each system's call fills in.</summary>
    private const int LinuxModeAt = 28;
    private const int MacModeAt = 4;

    private static bool isMissing = OperatingSystem.IsWindows();

    /// <returns>Null where this cannot be told.</returns>
    public static FileKind? KindOf(string path)
    {
        if (isMissing || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return null;
        }

        Span<byte> record = stackalloc byte[256];
        int result;
        try
        {
            result = OperatingSystem.IsLinux() ? StatX(CurrentFolder, path, 0, WantsKind, record)
                : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? MacStat(path, record) : MacStat64(path, record);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
            return null;
        }

        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (OperatingSystem.IsLinux() && errno == LinuxLacksCall)
            {
                isMissing = true;
                return null;
            }

            // Whatever else stops the look also stops the open that follows, which then says why.
            return errno is NoSuchEntry or NotAFolder ? FileKind.Missing : null;
        }

        var mode = BitConverter.ToUInt16(record[(OperatingSystem.IsLinux() ? LinuxModeAt : MacModeAt)..]) & KindMask;
        return mode switch
        {
            PlainKind => FileKind.Plain,
            FolderKind => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    /// <summary>Makes the folder's list of names reach the disk.</summary>
    public static void FlushFolder(string folder)
    {
        if (isMissing || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        int handle;
        try
        {
            handle = Open(folder, 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
            return;
        }

        if (handle < 0)
        {
            throw Failure("open", folder);
        }

        try
        {
            // Some file systems cannot flush a folder at all; that they say so is no failure of ours.
            if (Sync(handle) != 0 && Marshal.GetLastPInvokeError() != CannotBeFlushed)
            {
                throw Failure("flush", folder);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static IOException Failure(string action, string folder) =>
        new($"Cannot {action} {folder}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int StatX(int folder, string path, int flags, uint mask, Span<byte> record);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStat(string path, Span<byte> record);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacStat64(string path, Span<byte> record);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
