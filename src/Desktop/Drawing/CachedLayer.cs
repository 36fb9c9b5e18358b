using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// What stays the same from frame to frame, kept as a picture of its own and painted again only when it looks different.
/// Each label and picture is a draw call of its own, and together they cost a software rasteriser several times a copy of
/// the parts they cover.
/// </summary>
internal sealed class CachedLayer : IDisposable
{
    /// <summary>The layer is copied back block by block, so that its empty parts cost nothing.</summary>
    private const int Block = 32;

    private readonly List<SKRect> pieces = [];
    private SKRect[] sources = [];
    private SKRotationScaleMatrix[] places = [];
    private SKSurface? surface;
    private SKImage? picture;
    private bool[] covered = [];
    private int columns;
    private int look;

    /// <summary>Paints through the layer, unless the card cannot give one.</summary>
    /// <param name="look">Changes whenever anything painted changes.</param>
    /// <param name="paint">Paints onto the canvas given, and marks every rectangle it paints into.</param>
    public void Draw(SKCanvas canvas, GRContext gpu, int look, Action<SKCanvas> paint)
    {
        var size = canvas.DeviceClipBounds.Size;
        if (surface == null || surface.Canvas.DeviceClipBounds.Size != size)
        {
            Dispose();
            surface = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            columns = (size.Width + Block - 1) / Block;
            covered = new bool[columns * ((size.Height + Block - 1) / Block)];
            this.look = look + 1;
        }

        if (surface == null)
        {
            paint(canvas);
            return;
        }

        if (look != this.look || picture == null)
        {
            this.look = look;
            Repaint(paint);
        }

        canvas.ResetMatrix();
        canvas.DrawAtlas(picture, sources, places, SKSamplingOptions.Default, null);
    }

    /// <summary>Called while painting, with a rectangle in the canvas's current coordinates.</summary>
    public void Mark(SKCanvas canvas, SKRect rect)
    {
        var box = canvas.TotalMatrix.MapRect(rect);
        box.Inflate(2, 2);
        var rows = covered.Length / columns;
        for (var row = Math.Max(0, (int)box.Top / Block); row <= Math.Min(rows - 1, (int)box.Bottom / Block); row++)
        {
            for (var column = Math.Max(0, (int)box.Left / Block); column <= Math.Min(columns - 1, (int)box.Right / Block); column++)
            {
                covered[row * columns + column] = true;
            }
        }
    }

    public void Dispose()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
    }

    private void Repaint(Action<SKCanvas> paint)
    {
        // While a picture of the surface lives, painting would first copy the whole surface.
        picture?.Dispose();
        Array.Clear(covered);
        surface!.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        picture = surface.Snapshot();

        pieces.Clear();
        var bounds = SKRect.Create(picture.Width, picture.Height);
        for (var i = 0; i < covered.Length; i++)
        {
            if (covered[i])
            {
                var (row, column) = Math.DivRem(i, columns);
                var block = SKRect.Intersect(SKRect.Create(column * Block, row * Block, Block, Block), bounds);
                if (column > 0 && covered[i - 1])
                {
                    pieces[^1] = SKRect.Union(pieces[^1], block);
                }
                else
                {
                    pieces.Add(block);
                }
            }
        }

        sources = [.. pieces];
        places = Array.ConvertAll(sources, piece => SKRotationScaleMatrix.CreateTranslation(piece.Left, piece.Top));
    }
}
