using System.Globalization;
using SkiaSharp;

namespace Formicary.Playtest;

/// <summary>
/// How far two pictures of one screen differ, past what anti-aliasing explains. Edges are smoothed differently on a card and
/// on the CPU, one pixel here or there; so the pictures are held against each other in small squares, where a smoothed edge
/// evens out and a wrong word, number or picture does not.
/// </summary>
public sealed class PictureDifference : IDisposable
{
    /// <summary>Small enough that one changed digit of the smallest text fills much of a square.</summary>
    private const int Square = 4;

    /// <summary>
    /// The largest mean difference of a colour channel in one square that still counts as alike, out of 255. A picture drawn small
    /// and turned is sampled a little differently by a card, up to about 45 here; a wrong digit is well past 64.
    /// </summary>
    private const int Allowed = 64;

    private readonly SKBitmap expected;
    private readonly SKBitmap actual;
    private readonly List<SKRectI> squares = [];

    private PictureDifference(SKBitmap expected, SKBitmap actual)
    {
        (this.expected, this.actual) = (expected, actual);
        // A window's size is seldom a multiple of a square, so the last column and row take the squares' rest.
        ReadOnlySpan<byte> left = expected.GetPixelSpan(), right = actual.GetPixelSpan();
        var row = expected.RowBytes;
        for (var top = 0; top < expected.Height; top += Square)
        {
            for (var start = 0; start < expected.Width; start += Square)
            {
                var square = SKRectI.Create(
                    start, top, Math.Min(Square, expected.Width - start), Math.Min(Square, expected.Height - top));
                var worst = 0;
                for (var channel = 0; channel < 3; channel++)
                {
                    var sum = 0;
                    for (var y = square.Top; y < square.Bottom; y++)
                    {
                        for (var x = square.Left; x < square.Right; x++)
                        {
                            var at = (y * row) + (x * 4) + channel;
                            sum += left[at] - right[at];
                        }
                    }

                    worst = Math.Max(worst, Math.Abs(sum) / (square.Width * square.Height));
                }

                Worst = Math.Max(Worst, worst);
                if (worst > Allowed)
                {
                    squares.Add(square);
                }
            }
        }
    }

    /// <summary>The largest mean difference of a channel in any square.</summary>
    public int Worst { get; }

    public bool IsAlike => squares.Count == 0;

    /// <summary>Compares, and takes both pictures over.</summary>
    public static PictureDifference Of(SKBitmap expected, SKBitmap actual) =>
        expected.Info == actual.Info ? new(expected, actual) : throw new ArgumentException("The pictures differ in size or kind.");

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(IsAlike ? "alike" : "DIFFERENT")}, {squares.Count} squares past {Allowed}, the worst {Worst}");

    /// <summary>Writes both pictures, and the CPU's picture faded with the differing squares in red.</summary>
    /// <param name="shown">Where the second picture came from, which ends its file's name.</param>
    public void WriteTo(string folder, string name, string shown = "card")
    {
        Directory.CreateDirectory(folder);
        Write(expected, Path.Join(folder, $"{name}-cpu.png"));
        Write(actual, Path.Join(folder, $"{name}-{shown}.png"));
        using var marked = expected.Copy();
        var pixels = marked.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)(255 - ((255 - pixels[i]) / 3));
        }

        using (var canvas = new SKCanvas(marked))
        {
            using var red = new SKPaint { Color = SKColors.Red };
            squares.ForEach(square => canvas.DrawRect(square, red));
        }

        Write(marked, Path.Join(folder, $"{name}-difference.png"));
    }

    public void Dispose()
    {
        expected.Dispose();
        actual.Dispose();
    }

    private static void Write(SKBitmap bitmap, string path)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
