namespace Formicary.Platform;

/// <summary>File handling that a crash or a full disk cannot turn into lost data.</summary>
public static class Files
{
    /// <summary>True for the exceptions by which the file system says no.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Writes beside the file and then swaps, so that the file is always whole: the old one or the new.</summary>
    /// <param name="durable">Waits for the disk before the swap, which also guards against a power cut.</param>
    public static void Replace(string path, ReadOnlySpan<byte> content, bool durable)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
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
    }
}
