namespace Formicary.Platform;

/// <summary>File handling that a crash or a full disk cannot turn into lost data.</summary>
public static class Files
{
    /// <summary>True for the exceptions by which the file system says no.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>What, if anything, is at a path, following links.</summary>
    public static FileKind KindOf(string path) =>
        Posix.KindOf(path) ?? (Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Plain : FileKind.Missing);

    /// <summary>
    /// Opens a file for reading. Anything but a plain file is refused before it is opened: a pipe would wait for a writer
    /// and a device could run on without end.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        RefuseUnlessPlain(path);
        return File.OpenRead(path);
    }

    /// <summary>How a folder's list of names is sent to the disk. A real disk refuses that too rarely to be tried.</summary>
    [field: ThreadStatic]
    internal static Action<string>? FlushFolder { get; set; }

    /// <summary>Writes beside the file and then swaps, so that the file is always whole: the old one or the new.</summary>
    /// <param name="durable">Waits for the disk before and after the swap, which also guards against a power cut.</param>
    /// <returns>
    /// Null, or why the folder could not be flushed after the swap. The new file is then in place all the same, and only a
    /// power cut before the system writes the folder by itself could bring the old one back.
    /// </returns>
    public static IOException? Replace(string path, ReadOnlySpan<byte> content, bool durable)
    {
        RefuseUnlessPlain(path);
        var temporary = path + ".tmp";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // A leftover of an earlier attempt goes first, and the new file must be new: opening a pipe that is in the way
        // would wait for a reader.
        File.Delete(temporary);
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(durable);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFailure(error))
        {
            File.Delete(temporary);
            throw;
        }

        // The swap itself lives in the folder. Until that reaches the disk a power cut can take both the old file and the new.
        if (durable)
        {
            try
            {
                (FlushFolder ?? Posix.FlushFolder)(folder);
            }
            catch (IOException error)
            {
                return error;
            }
        }

        return null;
    }

    /// <summary>Throws unless the path is free or holds a plain file, so that no pipe or device is ever opened.</summary>
    public static void RefuseUnlessPlain(string path)
    {
        if (KindOf(path) is not (FileKind.Missing or FileKind.Plain))
        {
            throw new IOException($"{path} is not a plain file.");
        }
    }
}

/// <summary>What a path leads to.</summary>
public enum FileKind
{
    Missing,
    Plain,
    Folder,

    /// <summary>A pipe, a device or a socket.</summary>
    Special,
}
