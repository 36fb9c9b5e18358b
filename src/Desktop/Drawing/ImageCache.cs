/*
 * Turns vector pictures into pixel images, cutouts and atlases, and keeps each under its picture
 * and whole pixel size. A request rounds its size to a key, and the first to read the entry's lazy
 * value does the rasterising while others wait for it. The drawing thread then moves finished
 * images to the card a few at a time through MoveToCard. Dispose must come after the last request,
 * since entries stay in the dictionaries.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Pictures as pixels, rasterised once for each size in use. Any thread may ask.</summary>
internal sealed class ImageCache : IDisposable
{
    private const int LongestSide = 4096;

    /// <summary>A large picture is rasterised in bands of this height, side by side.</summary>
    private const int BandHeight = 192;

    /// <summary>
    /// Threads racing in GetOrAdd may each make a Lazy, but only the stored one is returned and
    /// run, so nothing is rasterised twice. A Lazy whose factory threw keeps the exception and
    /// throws it again at each request.
    /// </summary>
    private readonly ConcurrentDictionary<Sized, Lazy<CardImage>> images = new();
    private readonly ConcurrentDictionary<Sized, Lazy<Cutout>> cutouts = new();
    private readonly ConcurrentDictionary<(IReadOnlyList<Picture> Sheet, int Width), Lazy<Atlas>> atlases = new();

    public static Vector2 NaturalSize(Picture picture)
    {
        var frame = Assets.Drawing(picture).CullRect;
        return new Vector2(frame.Width, frame.Height);
    }

    public static SKImage Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    public CardImage Get(Picture picture, Vector2 pixels) =>
        images.GetOrAdd(Sized.Of(picture, pixels), static key => new(() => new CardImage(key.Rasterise()))).Value;

    public Cutout GetCutout(Picture picture, Vector2 pixels) =>
        cutouts.GetOrAdd(Sized.Of(picture, pixels), static key => new(key.CutOut)).Value;

    /// <summary>
    /// The sheet is compared by its own Equals, which for an array or a List is identity: pass the
    /// same instance each time, or another atlas is built. Widths round up, so 30.2 and 31 share
    /// one.
    /// </summary>
    public Atlas Get(IReadOnlyList<Picture> sheet, float cellWidth) =>
        atlases.GetOrAdd((sheet, (int)MathF.Ceiling(cellWidth)), static key => new(() => new Atlas(key.Sheet, key.Width))).Value;

    /// <summary>Moves the pictures rasterised so far to the card, until they are all there or the time is up.</summary>
    /// <returns>True once they are all there.</returns>
    public bool MoveToCard(GRContext gpu, TimeSpan forAtMost)
    {
        var clock = Stopwatch.StartNew();
        // Entries still being rasterised are passed over, as reading their value would block the
        // drawing thread. Atlases are not moved here.
        var pictures = images.Values.Where(entry => entry.IsValueCreated).Select(entry => entry.Value)
            .Concat(cutouts.Values.Where(entry => entry.IsValueCreated).Select(entry => entry.Value.Pixels));
        foreach (var picture in pictures.Where(picture => !picture.IsOnCard))
        {
            // Time is checked only between pictures, so the last one moved may overrun the limit.
            if (clock.Elapsed > forAtMost)
            {
                return false;
            }

            picture.MoveTo(gpu);
        }

        return true;
    }

    public void Dispose()
    {
        Dispose(images.Values);
        Dispose(cutouts.Values);
        Dispose(atlases.Values);
    }

    private static void Dispose<T>(IEnumerable<Lazy<T>> entries)
        where T : IDisposable
    {
        // Asking an entry that was never rasterised for its value would rasterise it just to
        // dispose of it.
        foreach (var entry in entries.Where(entry => entry.IsValueCreated))
        {
            entry.Value.Dispose();
        }
    }

    private readonly record struct Sized(Picture Picture, int Width, int Height)
    {
        public static Sized Of(Picture picture, Vector2 pixels)
        {
            // Scales down only, keeping proportions: 8192 by 2048 gets the factor 0.5 and becomes
            // 4096 by 1024. A size of zero ends as 1 by 1, because a bitmap needs at least one
            // pixel.
            var size = Vector2.Round(pixels * MathF.Min(1, LongestSide / MathF.Max(pixels.X, pixels.Y)));
            return new Sized(picture, Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        }

        public Cutout CutOut() => new(Rasterise(), Picture.Footprint);

        public SKImage Rasterise()
        {
            // A lambda in a struct cannot capture this, so the fields are copied to locals.
            var (picture, width, height) = this;
            using var bitmap = new SKBitmap(width, height);
            // Rounds up: a height of 500 makes three bands, from 0, 192 and 384. Each has a canvas
            // of its own, clipped to its rows, so that no two threads write the same pixel and
            // Clear spares the other bands.
            Parallel.For(0, (height + BandHeight - 1) / BandHeight, band =>
            {
                using var canvas = new SKCanvas(bitmap);
                canvas.ClipRect(SKRect.Create(0, band * BandHeight, width, BandHeight));
                canvas.Clear();
                Assets.Draw(canvas, picture, SKRect.Create(width, height));
            });

            // Once immutable, the bitmap shares its pixels with the image.
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }
}

/// <summary>Several pictures in one image, each in a square cell of its own.</summary>
internal sealed class Atlas : IDisposable
{
    private const int Columns = 8;
    private const int Gutter = 2;

    public Atlas(IReadOnlyList<Picture> sheet, int cellWidth)
    {
        // The gutter leaves one empty pixel on each side of a cell, so neighbours do not touch.
        // With cells 30 wide the pitch is 32, and picture 9 lies in column 1, row 1, at (33, 33).
        var pitch = cellWidth + Gutter;
        Image = ImageCache.Rasterise(pitch * Columns, pitch * ((sheet.Count + Columns - 1) / Columns), canvas =>
        {
            foreach (var (i, picture) in sheet.Index())
            {
                var size = ImageCache.NaturalSize(picture);
                // The longer side fills the cell and the shorter keeps its proportion, so a cell's
                // rectangle may be smaller than the square.
                size *= cellWidth / MathF.Max(size.X, size.Y);
                Cells[picture] = SKRect.Create(i % Columns * pitch + 1, i / Columns * pitch + 1, size.X, size.Y);
                Assets.Draw(canvas, picture, Cells[picture]);
            }
        });
    }

    public SKImage Image { get; }

    public Dictionary<Picture, SKRect> Cells { get; } = [];

    public void Dispose() => Image.Dispose();
}
