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

    /// <summary>Whether the layer holds a picture, whatever its size.</summary>
    public bool IsPainted => picture != null;

    /// <summary>Whether the layer holds a picture of this size.</summary>
    public bool IsFor(SKSizeI size) => picture?.Info.Size == size;

    /// <summary>Makes the layer ready to be drawn at the window's size.</summary>
    /// <param name="size">The window's, which a clip on the canvas would hide.</param>
    /// <param name="isNew">True when the layer holds nothing yet, and must be painted whole.</param>
    /// <returns>False when the card gives no layer, so that the caller paints straight onto the canvas.</returns>
    public bool TryOpen(SKSizeI size, GRContext gpu, out bool isNew)
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Size != size)
        {
            Dispose();
            surface = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            columns = (size.Width + Block - 1) / Block;
            covered = new bool[columns * ((size.Height + Block - 1) / Block)];
        }

        isNew = picture == null;
        return surface != null;
    }

    /// <summary>Paints the layer again, whole or only within some pieces, each cleared first; then keeps the picture.</summary>
    /// <param name="within">The pieces, in the window's pixels; null for the whole layer.</param>
    /// <param name="paint">Paints everything, marking each rectangle painted with <see cref="Mark"/>.</param>
    public void Repaint(IReadOnlyList<SKRect>? within, Action<SKCanvas> paint)
    {
        // While a picture of the surface lives, painting would first copy the whole surface.
        picture?.Dispose();
        picture = null;
        var canvas = surface!.Canvas;
        if (within == null)
        {
            Array.Clear(covered);
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        else
        {
            foreach (var piece in within)
            {
                canvas.Save();
                canvas.ClipRect(piece);
                canvas.Clear(SKColors.Transparent);
                paint(canvas);
                canvas.Restore();
            }
        }

        Close();
    }

    /// <summary>Ends a repaint: the layer keeps what was painted, in the pieces that were marked.</summary>
    private void Close()
    {
        picture = surface!.Snapshot();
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

    /// <summary>Draws the layer over a window, stretched if the window has another size.</summary>
    public void Draw(SKCanvas canvas, SKSizeI window)
    {
        canvas.ResetMatrix();
        if (window == picture!.Info.Size)
        {
            canvas.DrawAtlas(picture, sources, places, SKSamplingOptions.Default, null);
            return;
        }

        canvas.Scale(window.Width / (float)picture.Width, window.Height / (float)picture.Height);
        canvas.DrawAtlas(picture, sources, places, Brush.Smooth, null);
        canvas.ResetMatrix();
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
}
