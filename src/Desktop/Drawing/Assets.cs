using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>A kept drawing starts with the check of all that follows it, then the stamp of its source.</summary>
    private const int StampAt = sizeof(ulong);

    private const int HeaderLength = StampAt + StampLength;

    private const int StampLength = 2 * sizeof(ulong);

    /// <summary>Where the drawings are kept as parsed, if anywhere, and where damage to them is told.</summary>
    private static volatile Keeping? keeping;

    public static string PathOf(Picture picture) => Path.Combine([Folder, "art", .. $"{picture.Name}.svg".Split('/')]);

    public static SKPicture Drawing(Picture picture) =>
        Drawings.GetOrAdd(picture, static key => new Lazy<SKPicture>(() => Parse(key, KeptPathOf(key), keeping?.Log))).Value;

    /// <summary>
    /// Keeps each drawing as parsed in a folder, to be read back at the next start, and parsed again whenever its source has
    /// changed. Reading is far faster than parsing, and a start that parses nothing never loads the parser, whose code and
    /// libraries alone would take a sizeable share of the game's memory for as long as it runs.
    /// </summary>
    public static void KeepIn(string folder, ILog log) => keeping = new Keeping(Path.Join(folder, KeptFolder), log);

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
    /// <param name="log">Told when what was kept is damaged.</param>
    public static SKPicture Parse(Picture picture, string? kept, ILog? log = null)
    {
        if (kept == null)
        {
            return Parse(File.OpenRead(PathOf(picture)), picture);
        }

        var source = File.ReadAllBytes(PathOf(picture));
        var stamp = Stamp(source);
        if (Recall(picture, kept, stamp, log) is { } recalled)
        {
            return recalled;
        }

        var drawing = Parse(new MemoryStream(source), picture);
        try
        {
            using var data = drawing.Serialize();
            var whole = new byte[HeaderLength + data.Size];
            stamp.CopyTo(whole.AsSpan(StampAt));
            data.AsSpan().CopyTo(whole.AsSpan(HeaderLength));
            BinaryPrimitives.WriteUInt64LittleEndian(whole, Hash(whole.AsSpan(StampAt)));
            Files.Replace(kept, whole, durable: false);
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
        keeping is { } kept ? Path.Join(kept.Folder, $"{picture.Name.Replace('/', '-')}.skp") : null;

    /// <summary>A number that tells one source from another, with its length.</summary>
    private static byte[] Stamp(ReadOnlySpan<byte> source)
    {
        var stamp = new byte[StampLength];
        BinaryPrimitives.WriteUInt64LittleEndian(stamp, Hash(source));
        BinaryPrimitives.WriteInt64LittleEndian(stamp.AsSpan(sizeof(ulong)), source.Length);
        return stamp;
    }

    /// <summary>
    /// A hash that changes with any change of the bytes: one word changed always changes it, and more than one all but
    /// always. It guards against damage and against a change of the game's own files, not against a forgery, and reads
    /// several bytes a cycle, without loading a cryptographic library.
    /// </summary>
    private static ulong Hash(ReadOnlySpan<byte> bytes)
    {
        const ulong Mix = 0x9E3779B185EBCA87;
        const ulong Spread = 0xC2B2AE3D27D4EB4F;

        // Each step is a one-to-one map of a lane, so a change never vanishes from it, and four lanes run side by side.
        static ulong Step(ulong lane, ulong word) => BitOperations.RotateLeft(lane + (word * Spread), 31) * Mix;

        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = 1, b = 2, c = 3, d = 4;
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Step(a, words[i]);
            b = Step(b, words[i + 1]);
            c = Step(c, words[i + 2]);
            d = Step(d, words[i + 3]);
        }

        for (; i < words.Length; i++)
        {
            a = Step(a, words[i]);
        }

        foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
        {
            a = Step(a, rest);
        }

        return Step(Step(Step(Step(a, b), c), d), (ulong)bytes.Length);
    }

    /// <summary>A drawing kept at an earlier start from a source with this stamp, or null.</summary>
    private static SKPicture? Recall(Picture picture, string path, byte[] stamp, ILog? log)
    {
        try
        {
            if (Files.KindOf(path) != FileKind.Plain)
            {
                return null;
            }

            var kept = File.ReadAllBytes(path);
            if (kept.Length <= HeaderLength || BinaryPrimitives.ReadUInt64LittleEndian(kept) != Hash(kept.AsSpan(StampAt)))
            {
                if (!IsUnchecked(kept))
                {
                    log?.Write(LogKind.Info, $"The kept drawing {picture.Name} is damaged, so it is parsed again.");
                }

                return null;
            }

            if (!kept.AsSpan(StampAt, StampLength).SequenceEqual(stamp))
            {
                return null;
            }

            // Another version of Skia may refuse what it finds whole, and gives nothing then.
            using var data = SKData.CreateCopy(kept.AsSpan(HeaderLength));
            return SKPicture.Deserialize(data);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a file is laid out as the game kept its drawings before it checked them: the stamp of the source, and at
    /// once Skia's own mark. It is parsed again as well, but is not damaged.
    /// </summary>
    private static bool IsUnchecked(ReadOnlySpan<byte> kept) => kept.Length > StampLength && kept[StampLength..].StartsWith("skiapict"u8);

    private sealed record Keeping(string Folder, ILog Log);
}
