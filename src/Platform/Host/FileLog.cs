using System.Globalization;
using System.Text;

namespace Formicary.Platform;

/// <summary>A log file of bounded size: when it is full it replaces the one before. Failing that, standard error.</summary>
public sealed class FileLog(string folder, long maxBytes = 512 * 1024) : ILog, IDisposable
{
    public const string FileName = "formicary.log";

    private readonly Lock gate = new();
    private FileStream? file;
    private bool failed;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    public void Write(LogKind kind, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {kind}: {message}");
        lock (gate)
        {
            if (failed || !TryAppend(line))
            {
                Console.Error.WriteLine(line);
            }
        }
    }

    /// <summary>Closes the file. A line written later opens it again, so that nothing said while the game closes is lost.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private bool TryAppend(string line)
    {
        try
        {
            if (file == null)
            {
                Directory.CreateDirectory(folder);
                Files.RefuseUnlessPlain(FilePath);
                file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            }

            file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
            if (file.Length >= maxBytes)
            {
                Dispose();
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            return true;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            failed = true;
            Dispose();
            Console.Error.WriteLine($"Cannot write {FilePath}: {error.Message}");
            return false;
        }
    }
}
