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

    /// <summary>Makes the layer ready to be drawn, and says whether it must first be painted again.</summary>
    /// <param name="look">Changes whenever anything painted changes.</param>
    /// <param name="repaint">
    /// Where to paint, marking each rectangle painted, then to <see cref="Close"/>; null when the layer still holds.
    /// </param>
    /// <returns>False when the card gives no layer, so that the caller paints straight onto the canvas.</returns>
    /// <param name="size">The window's, which a clip on the canvas would hide.</param>
    public bool TryOpen(SKSizeI size, GRContext gpu, int look, out SKCanvas? repaint)
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Size != size)
        {
            Dispose();
            surface = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            columns = (size.Width + Block - 1) / Block;
            covered = new bool[columns * ((size.Height + Block - 1) / Block)];
        }

        repaint = null;
        if (surface == null)
        {
            return false;
        }

        if (look != this.look || picture == null)
        {
            this.look = look;

            // While a picture of the surface lives, painting would first copy the whole surface.
            picture?.Dispose();
            picture = null;
            Array.Clear(covered);
            surface.Canvas.Clear(SKColors.Transparent);
            repaint = surface.Canvas;
        }

        return true;
    }

    /// <summary>Ends a repaint: the layer keeps what was painted, in the pieces that were marked.</summary>
    public void Close()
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

    /// <summary>Whether the layer holds a picture of widgets that look so, whatever its size.</summary>
    public bool Holds(int look) => picture != null && this.look == look;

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

    /// <summary>For a layer that covers the whole window.</summary>
    public void MarkAll() => Array.Fill(covered, true);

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
