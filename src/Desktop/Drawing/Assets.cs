using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Formicary.Desktop.Drawing;

/// <summary>The drawings beside the executable, each parsed once for the whole process.</summary>
public static class Assets
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly ConcurrentDictionary<Picture, Lazy<SKPicture>> Drawings = new();

    /// <summary>The data folder's folder for the drawings as parsed.</summary>
    public const string KeptFolder = "drawings";

    /// <summary>Where the drawings are kept as parsed, if anywhere.</summary>
    private static volatile string? keptIn;

    public static string PathOf(Picture picture) => Path.Combine([Folder, "art", .. $"{picture.Name}.svg".Split('/')]);

    public static SKPicture Drawing(Picture picture) =>
        Drawings.GetOrAdd(picture, static key => new Lazy<SKPicture>(() => Parse(key, KeptPathOf(key)))).Value;

    /// <summary>
    /// Keeps each drawing as parsed in a folder, to be read back at the next start, and parsed again whenever its source has
    /// changed. Reading is far faster than parsing, and a start that parses nothing never loads the parser, whose code and
    /// libraries alone would take a sizeable share of the game's memory for as long as it runs.
    /// </summary>
    public static void KeepIn(string folder) => keptIn = Path.Join(folder, KeptFolder);

    /// <summary>Whether the drawing parser's libraries are in the process, whatever loaded them.</summary>
    public static bool IsParserLoaded => AppDomain.CurrentDomain.GetAssemblies()
        .Any(assembly => assembly.GetName().Name?.StartsWith("Svg.", StringComparison.Ordinal) == true);

    /// <summary>Draws a picture into a rectangle.</summary>
    public static void Draw(SKCanvas canvas, Picture picture, SKRect target)
    {
        var drawing = Drawing(picture);
        var size = drawing.CullRect.Size;
        var matrix = SKMatrix.CreateScaleTranslation(target.Width / size.Width, target.Height / size.Height, target.Left, target.Top);
        canvas.DrawPicture(drawing, in matrix);
    }

    /// <summary>Parses a drawing, or reads it back as parsed before.</summary>
    /// <param name="kept">Where the parsed drawing is kept from one start to the next, if anywhere.</param>
    public static SKPicture Parse(Picture picture, string? kept)
    {
        if (kept == null)
        {
            return Parse(File.OpenRead(PathOf(picture)), picture);
        }

        var source = File.ReadAllBytes(PathOf(picture));
        var stamp = Stamp(source);
        if (Recall(kept, stamp) is { } recalled)
        {
            return recalled;
        }

        var drawing = Parse(new MemoryStream(source), picture);
        try
        {
            using var data = drawing.Serialize();
            Files.Replace(kept, [.. stamp, .. data.AsSpan()], durable: false);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            // It is parsed again next time.
        }

        return drawing;
    }

    /// <remarks>Kept out of its callers, so that the parser's libraries load only when something is parsed.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SKPicture Parse(Stream source, Picture picture)
    {
        using var svg = new SKSvg();
        using (source)
        {
            _ = svg.Load(source) ?? throw new InvalidDataException($"{picture} is not a drawing.");
        }

        // Recording it again lets go of the document, which is far larger than the drawing.
        var parsed = svg.Picture!;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private static string? KeptPathOf(Picture picture) =>
        keptIn is { } folder ? Path.Join(folder, $"{picture.Name.Replace('/', '-')}.skp") : null;

    /// <summary>
    /// A number that tells one source from another, with its length. It guards against a change of the game's own files,
    /// not against a forgery, and costs far less than loading a cryptographic library for one file.
    /// </summary>
    private static byte[] Stamp(ReadOnlySpan<byte> source)
    {
        const ulong Offset = 14695981039346656037;
        const ulong Prime = 1099511628211;
        var hash = Offset;
        foreach (var b in source)
        {
            hash = (hash ^ b) * Prime;
        }

        var stamp = new byte[16];
        BinaryPrimitives.WriteUInt64LittleEndian(stamp, hash);
        BinaryPrimitives.WriteInt64LittleEndian(stamp.AsSpan(8), source.Length);
        return stamp;
    }

    /// <summary>A drawing kept at an earlier start from a source with this stamp, or null.</summary>
    private static SKPicture? Recall(string path, byte[] stamp)
    {
        try
        {
            if (Files.KindOf(path) != FileKind.Plain)
            {
                return null;
            }

            var kept = File.ReadAllBytes(path);
            if (kept.Length <= stamp.Length || !kept.AsSpan(0, stamp.Length).SequenceEqual(stamp))
            {
                return null;
            }

            // Skia checks what it reads, and a file from another version of it, or damaged, gives nothing.
            using var data = SKData.CreateCopy(kept.AsSpan(stamp.Length));
            return SKPicture.Deserialize(data);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return null;
        }
    }
}
