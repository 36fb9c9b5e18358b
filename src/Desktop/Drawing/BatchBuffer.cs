using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Turns a sprite batch into one atlas call.</summary>
internal sealed class BatchBuffer
{
    /// <summary>Skia takes whole arrays, so they come in multiples of this and the tail is left empty.</summary>
    private const int Granule = 64;

    private readonly List<(SKRect Cell, SKRotationScaleMatrix Pose, SKColor Color)> quads = [];
    private readonly Dictionary<int, (SKRect[] Cells, SKRotationScaleMatrix[] Poses, SKColor[] Colors)> arrays = [];

    public void Draw(SKCanvas canvas, SpriteBatch batch, Atlas atlas, SKPaint paint)
    {
        quads.Clear();
        Gather(batch, Matrix3x2.Identity, 1, atlas);
        if (quads.Count == 0)
        {
            return;
        }

        var length = (quads.Count + Granule - 1) / Granule * Granule;
        if (!arrays.TryGetValue(length, out var set))
        {
            arrays[length] = set = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
        }

        for (var i = 0; i < length; i++)
        {
            (set.Cells[i], set.Poses[i], set.Colors[i]) = i < quads.Count ? quads[i] : default;
        }

        // Colours cost the software rasteriser dearly, and most batches have none but white.
        if (quads.TrueForAll(quad => quad.Color == SKColors.White))
        {
            canvas.DrawAtlas(atlas.Image, set.Cells, set.Poses, Brush.Smooth, paint);
        }
        else
        {
            canvas.DrawAtlas(atlas.Image, set.Cells, set.Poses, set.Colors, SKBlendMode.Modulate, Brush.Smooth, paint);
        }
    }

    private void Gather(SceneObject parent, in Matrix3x2 parentMatrix, float parentAlpha, Atlas atlas)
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
                var cell = atlas.Cells[picture];
                var zoom = sprite.Size.X / cell.Width;
                var corner = Vector2.Transform(new Vector2(cell.Width, cell.Height) * (-zoom / 2), matrix);
                var pose = new SKRotationScaleMatrix(matrix.M11 * zoom, matrix.M12 * zoom, corner.X, corner.Y);
                quads.Add((cell, pose, Brush.ToSkia(sprite.Color, alpha)));
            }

            Gather(node, matrix, alpha, atlas);
        }
    }
}
