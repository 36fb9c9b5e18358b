using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Turns a sprite batch into one atlas call, and keeps the frame before's to find where its figures moved.</summary>
internal sealed class BatchBuffer
{
    /// <summary>Skia takes whole arrays, so they come in multiples of this and the tail is left empty.</summary>
    private const int Granule = 64;

    private readonly Dictionary<int, (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors)> arrays = [];
    private readonly Dictionary<int, (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors)> clipped = [];
    private List<Quad> quads = [];
    private List<Quad> before = [];
    private Atlas? atlas;
    private (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors) set;
    private bool isWhite;

    /// <summary>Takes the batch's figures as they are now, and where on the canvas each lies.</summary>
    /// <returns>The rectangle that holds them all.</returns>
    public SKRect Gather(SpriteBatch batch, Atlas sheet, in SKMatrix onto)
    {
        (quads, before, atlas) = (before, quads, sheet);
        quads.Clear();
        Gather(batch, Matrix3x2.Identity, 1, onto);

        // The arrays of all are filled once a frame, however many pieces of the window the batch is then drawn in.
        set = Fill(arrays, quads.Count, SKRectI.Empty);
        var bounds = SKRect.Empty;
        isWhite = true;
        foreach (var quad in quads)
        {
            bounds = bounds.IsEmpty ? quad.Bounds : SKRect.Union(bounds, quad.Bounds);
            isWhite &= quad.Color == SKColors.White;
        }

        return bounds;
    }

    /// <summary>Marks where a figure is now and where it was in the frame before, for each that changed.</summary>
    public void MarkChanges(Damage damage)
    {
        for (var i = 0; i < Math.Max(quads.Count, before.Count); i++)
        {
            if (i >= quads.Count || i >= before.Count || quads[i] != before[i])
            {
                MarkAt(damage, quads, i);
                MarkAt(damage, before, i);
            }
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (quads.Count == 0)
        {
            return;
        }

        // Each figure handed over costs a software card its corners even where the clip hides it, and a piece of the window
        // holds few of them.
        var clip = canvas.DeviceClipBounds;
        var within = 0;
        foreach (var quad in quads)
        {
            within += IsWithin(quad, clip) ? 1 : 0;
        }

        if (within == 0)
        {
            return;
        }

        var (cells, poses, colors) = within == quads.Count ? set : Fill(clipped, within, clip);

        // Colours cost the software rasteriser dearly, and most batches have none but white.
        if (isWhite)
        {
            canvas.DrawAtlas(atlas!.Image, cells, poses, Brush.Smooth, paint);
        }
        else
        {
            canvas.DrawAtlas(atlas!.Image, cells, poses, colors, SKBlendMode.Modulate, Brush.Smooth, paint);
        }
    }

    /// <summary>Whether a figure reaches into a clip, with a pixel to spare for its smoothed edges; an empty clip holds all.</summary>
    private static bool IsWithin(in Quad quad, SKRectI clip) => clip.IsEmpty
        || (quad.Bounds.Right + 1 > clip.Left && quad.Bounds.Left - 1 < clip.Right
            && quad.Bounds.Bottom + 1 > clip.Top && quad.Bounds.Top - 1 < clip.Bottom);

    /// <summary>Arrays of the figures that reach into a clip, so many of them, in their order, from those kept for that length.</summary>
    private (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors) Fill(
        Dictionary<int, (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors)> kept, int count, SKRectI clip)
    {
        var length = (count + Granule - 1) / Granule * Granule;
        if (!kept.TryGetValue(length, out var filled))
        {
            kept[length] = filled = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
        }

        var next = 0;
        foreach (var quad in quads)
        {
            if (IsWithin(quad, clip))
            {
                (filled.Cells[next], filled.Poses[next], filled.Colors[next]) = (quad.Cell, quad.Pose, quad.Color);
                next++;
            }
        }

        Array.Clear(filled.Cells, next, length - next);
        Array.Clear(filled.Poses, next, length - next);
        Array.Clear(filled.Colors, next, length - next);
        return filled;
    }

    private static void MarkAt(Damage damage, List<Quad> frame, int i)
    {
        if (i < frame.Count)
        {
            damage.Mark(frame[i].Bounds);
        }
    }

    private void Gather(SceneObject parent, in Matrix3x2 parentMatrix, float parentAlpha, in SKMatrix onto)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            var alpha = parentAlpha * node.Alpha;
            if (!node.Active || alpha <= 0)
            {
                continue;
            }

            var matrix = WorldPainter.LocalMatrix(node) * parentMatrix;
            if (node is Sprite { Picture: { } picture } sprite)
            {
                var cell = atlas!.Cells[picture];
                var zoom = sprite.Size.X / cell.Width;
                var corner = Vector2.Transform(new Vector2(cell.Width, cell.Height) * (-zoom / 2), matrix);
                var pose = new SKRotationScaleMatrix(matrix.M11 * zoom, matrix.M12 * zoom, corner.X, corner.Y);
                quads.Add(new Quad(cell, pose, Brush.ToSkia(sprite.Color, alpha), onto.MapRect(Place(cell, pose))));
            }

            Gather(node, matrix, alpha, onto);
        }
    }

    /// <summary>The rectangle that a cell of the sheet covers once posed, before the batch's own matrix.</summary>
    private static SKRect Place(SKRect cell, in SKRotationScaleMatrix pose)
    {
        var (across, down) = (new Vector2(pose.SCos, pose.SSin) * cell.Width, new Vector2(-pose.SSin, pose.SCos) * cell.Height);
        var (least, most) = (Vector2.Min(Vector2.Min(across, down), Vector2.Min(across + down, Vector2.Zero)),
            Vector2.Max(Vector2.Max(across, down), Vector2.Max(across + down, Vector2.Zero)));
        return new SKRect(pose.TX + least.X, pose.TY + least.Y, pose.TX + most.X, pose.TY + most.Y);
    }

    /// <param name="Bounds">Where on the canvas the figure lies.</param>
    private readonly record struct Quad(SKRect Cell, SKRotationScaleMatrix Pose, SKColor Color, SKRect Bounds);
}
