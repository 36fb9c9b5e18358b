using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// A world's picture that is drawn without its empty parts. The worlds are layers of mostly empty pictures, such as tunnels and
/// the rims of hexes, and an empty pixel costs as much as any other. A picture that knows its footprint is drawn as those
/// triangles; any other is looked at in blocks.
/// </summary>
internal sealed class Cutout : IDisposable
{
    /// <summary>A hollow picture is looked at in so many rows and columns of blocks.</summary>
    private const int Blocks = 16;

    private readonly SKRect[] pieces;
    private readonly SKRotationScaleMatrix[] places;
    private readonly SKSizeI size;
    private readonly SKVertices? footprint;
    private readonly CardImage pixels;
    private SKShader? shader;

    /// <param name="footprint">Triangles in units of the picture's box, as <see cref="Picture.Footprint"/> has them.</param>
    public Cutout(SKImage picture, IReadOnlyList<Vector2>? footprint = null)
    {
        (pixels, size) = (new CardImage(picture), picture.Info.Size);
        if (footprint != null)
        {
            var corners = footprint.Select(corner => new SKPoint(corner.X * size.Width, corner.Y * size.Height)).ToArray();
            this.footprint = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, corners, null);
            (pieces, places) = ([], []);
            return;
        }

        using var view = picture.PeekPixels();

        // Many small pieces cost more than they save, unless the picture is hollow.
        var runs = Runs(view);
        var bounds = runs.DefaultIfEmpty().Aggregate(SKRectI.Union);
        pieces = runs.Sum(Area) < Area(bounds) / 2 ? [.. runs] : [bounds];
        places = Array.ConvertAll(pieces, piece => SKRotationScaleMatrix.CreateTranslation(piece.Left, piece.Top));
    }

    public CardImage Pixels => pixels;

    /// <summary>Leaves the canvas's matrix changed.</summary>
    /// <param name="box">Where the whole picture goes, empty parts included.</param>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        var image = pixels.For(canvas);
        canvas.Concat(SKMatrix.CreateScaleTranslation(box.Width / size.Width, box.Height / size.Height, box.Left, box.Top));
        if (footprint != null)
        {
            shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Brush.Smooth);
            paint.Shader = shader;
            canvas.DrawVertices(footprint, SKBlendMode.Modulate, paint);
            paint.Shader = null;
        }
        else if (pieces is [var piece])
        {
            canvas.DrawImage(image, piece, piece, Brush.Smooth, paint);
        }
        else
        {
            canvas.DrawAtlas(image, pieces, places, Brush.Smooth, paint);
        }
    }

    public void Dispose()
    {
        shader?.Dispose();
        footprint?.Dispose();
        pixels.Dispose();
    }

    private static int Area(SKRectI rect) => rect.Width * rect.Height;

    /// <summary>The blocks with something in them, neighbours in a row joined.</summary>
    private static List<SKRectI> Runs(SKPixmap pixels)
    {
        var runs = new List<SKRectI>();
        for (var i = 0; i < Blocks * Blocks; i++)
        {
            var (row, column) = Math.DivRem(i, Blocks);
            var block = new SKRectI(Left(column), Top(row), Left(column + 1), Top(row + 1));

            // Stretching spreads a pixel into the block next to it.
            if (Area(block) == 0 || IsEmpty(pixels, SKRectI.Intersect(SKRectI.Inflate(block, 1, 1), pixels.Rect)))
            {
                continue;
            }

            if (runs is [.., var last] && last.Top == block.Top && last.Right == block.Left)
            {
                runs[^1] = SKRectI.Union(last, block);
            }
            else
            {
                runs.Add(block);
            }
        }

        return runs;

        int Left(int column) => pixels.Width * column / Blocks;

        int Top(int row) => pixels.Height * row / Blocks;
    }

    private static bool IsEmpty(SKPixmap pixels, SKRectI block)
    {
        var all = pixels.GetPixelSpan<uint>();
        for (var y = block.Top; y < block.Bottom; y++)
        {
            if (all.Slice(y * pixels.Width + block.Left, block.Width).ContainsAnyExcept(0u))
            {
                return false;
            }
        }

        return true;
    }
}
