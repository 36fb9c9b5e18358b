using System.Collections.Concurrent;
using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Pictures as pixels, rasterised once for each size in use. Any thread may ask.</summary>
internal sealed class ImageCache : IDisposable
{
    private const int LongestSide = 4096;

    private readonly ConcurrentDictionary<(Picture Picture, int Width, int Height), Lazy<SKImage>> images = new();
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

    public SKImage Get(Picture picture, Vector2 pixels)
    {
        var size = Vector2.Round(pixels * MathF.Min(1, LongestSide / MathF.Max(pixels.X, pixels.Y)));
        return images.GetOrAdd((picture, Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y)), static key => Plan(key)).Value;
    }

    public Atlas Get(IReadOnlyList<Picture> sheet, float cellWidth) =>
        atlases.GetOrAdd((sheet, (int)MathF.Ceiling(cellWidth)), static key => new(() => new Atlas(key.Sheet, key.Width))).Value;

    public void Dispose()
    {
        var made = images.Values.Where(image => image.IsValueCreated).Select(image => image.Value)
            .Concat(atlases.Values.Where(atlas => atlas.IsValueCreated).Select(atlas => atlas.Value.Image));
        foreach (var image in made)
        {
            image.Dispose();
        }
    }

    private static Lazy<SKImage> Plan((Picture Picture, int Width, int Height) key) =>
        new(() => Rasterise(key.Width, key.Height, canvas => Assets.Draw(canvas, key.Picture, SKRect.Create(key.Width, key.Height))));
}

/// <summary>Several pictures in one image, each in a square cell of its own.</summary>
internal sealed class Atlas
{
    private const int Columns = 8;
    private const int Gutter = 2;

    public Atlas(IReadOnlyList<Picture> sheet, int cellWidth)
    {
        var pitch = cellWidth + Gutter;
        Image = ImageCache.Rasterise(pitch * Columns, pitch * (sheet.Count / Columns + 1), canvas =>
        {
            foreach (var (i, picture) in sheet.Index())
            {
                var size = ImageCache.NaturalSize(picture);
                size *= cellWidth / MathF.Max(size.X, size.Y);
                Cells[picture] = SKRect.Create(i % Columns * pitch + 1, i / Columns * pitch + 1, size.X, size.Y);
                Assets.Draw(canvas, picture, Cells[picture]);
            }
        });
    }

    public SKImage Image { get; }

    public Dictionary<Picture, SKRect> Cells { get; } = [];
}
