using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Draws what a camera sees: it gathers the objects in view by order, then paints them back to front.</summary>
/// <param name="scale">The pixels per canvas unit that pictures are rasterised for.</param>
internal sealed class WorldPainter(ImageCache images, Brush brush, float scale) : IDisposable
{
    private const int Orders = 16;

    /// <summary>Upright objects grow in steps, so that their text is drawn from a few cached sizes.</summary>
    private const float SizeStepsPerDoubling = 12;

    /// <summary>Close to the camera they stop growing, at this share of its art scale, so as not to hide the ground.</summary>
    private const float LargestUpright = 0.8f;

    /// <summary>Beyond this much shrinking by distance, objects that can be culled are not drawn.</summary>
    private const float Horizon = 0.12f;

    private readonly List<Item>[] queues = [.. Enumerable.Range(0, Orders).Select(_ => new List<Item>())];
    private readonly BatchBuffer batch = new();
    private readonly CachedLayer still = new();
    private int lastLook;
    private Stage stage = null!;
    private Camera camera = null!;
    private Projection projection;

    /// <summary>How many objects the last frame had in view, whether drawn anew or kept from the frame before.</summary>
    public int ItemsDrawn { get; private set; }

    public void Paint(SKCanvas canvas, Stage stage, Camera camera)
    {
        (this.stage, this.camera, projection) = (stage, camera, camera.Projection);
        Gather(camera.World, new Item(camera.World, Matrix3x2.Identity, 1, OnScreen: false), 0);

        var ground = GroundMatrix();
        ItemsDrawn = 0;
        var walkers = Array.FindIndex(queues, queue => queue.Exists(item => item.Node is SpriteBatch));
        var first = 0;
        if (canvas.Context is GRContext gpu && walkers > 0)
        {
            // What lies under the walking figures is kept while it stands still, which it does unless the camera moves.
            var look = Look(walkers, ground);
            if (look == lastLook && still.TryOpen(canvas, gpu, look, out var repaint))
            {
                if (repaint != null)
                {
                    PaintQueues(repaint, 0, walkers, ground);
                    still.MarkAll();
                    still.Close();
                }

                still.Draw(canvas);
                first = walkers;
            }

            lastLook = look;
        }

        PaintQueues(canvas, first, Orders, ground);
        foreach (var queue in queues)
        {
            ItemsDrawn += queue.Count;
            queue.Clear();
        }
    }

    public void Dispose() => still.Dispose();

    /// <summary>What rasterises the pictures of a world's object ahead of its first drawing.</summary>
    public IEnumerable<Action> Preparation(SceneObject item, Camera viewer, int quality)
    {
        var density = Density(viewer, quality);
        return item switch
        {
            SpriteBatch sprites => [() => images.Get(sprites.Sheet, sprites.SpriteWidth * density)],
            Sprite { Size: var size } sprite =>
                Renderer.ForEachPicture(sprite, picture => images.GetCutout(picture, size * density * sprite.Detail)),
            _ => [],
        };
    }

    private void PaintQueues(SKCanvas canvas, int first, int end, in SKMatrix ground)
    {
        for (var order = first; order < end; order++)
        {
            foreach (var item in queues[order])
            {
                Paint(canvas, item, ground);
            }
        }
    }

    /// <summary>
    /// All that the painting of the first queues reads, taken together. It must follow what
    /// <see cref="Paint(SKCanvas, in Item, in SKMatrix)"/> reads.
    /// </summary>
    private int Look(int end, in SKMatrix ground)
    {
        var look = new HashCode();
        look.Add(ground);
        look.Add(stage.Quality);
        look.Add(stage.CanvasSize);
        look.Add(stage.PixelsPerUnit);
        for (var order = 0; order < end; order++)
        {
            foreach (var item in queues[order])
            {
                look.Add(item.Node);
                look.Add(item.Matrix);
                look.Add(item.Alpha);
                look.Add(Looks.Of((Widget)item.Node));
            }
        }

        return look.ToHashCode();
    }

    /// <summary>An object's own transform, with y turned downward as Skia has it.</summary>
    internal static Matrix3x2 LocalMatrix(SceneObject item)
    {
        var matrix = Matrix3x2.CreateScale(item.Scale);
        if (item.Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(-item.Rotation));
        }

        matrix.Translation = new Vector2(item.Position.X, -item.Position.Y);
        return matrix;
    }

    /// <summary>Pixels of a picture per world unit. The lowest quality makes do with fewer.</summary>
    private float Density(Camera viewer, int quality) => viewer.ArtScale * scale * (quality == 0 ? 0.5f : 1);

    private void Gather(SceneObject node, in Item parent, int order)
    {
        if (!node.Active || node.Alpha <= 0 || node.MinQuality > stage.Quality || (camera.CullingMask >> node.Layer & 1) == 0)
        {
            return;
        }

        var item = new Item(node, LocalMatrix(node) * parent.Matrix, parent.Alpha * node.Alpha, parent.OnScreen);
        var place = new Vector2(item.Matrix.M31, -item.Matrix.M32);
        if (node.CullRadius > 0 && !IsInView(place, node.CullRadius))
        {
            return;
        }

        if (node.Upright && !item.OnScreen)
        {
            item = item with { Matrix = Matrix3x2.CreateScale(node.Scale) * UprightMatrix(place), OnScreen = true };
        }

        order += node.Order;
        if (node is Sprite { Picture: not null, Color.A: > 0 } or Label or SpriteBatch or Widget { Fill.A: > 0 } && !IsOffScreen(item))
        {
            queues[order].Add(item);
        }

        for (var i = 0; node is not SpriteBatch && i < node.Children.Count; i++)
        {
            Gather(node.Children[i], item, order);
        }
    }

    /// <summary>
    /// A cell's culling circle lets its signs in while they still lie off screen, and each would cost a draw all the same.
    /// So each upright widget is looked at by itself, with room for a label's backing.
    /// </summary>
    private bool IsOffScreen(in Item item)
    {
        if (!item.OnScreen || item.Node is not Widget widget)
        {
            return false;
        }

        var size = widget is Label { Text.Length: > 0 } label
            ? label.Layout.Size + new Vector2(label.FontSize)
            : new Vector2(widget.Width ?? 0, widget.Height ?? 0);
        var reach = size * MathF.Abs(item.Matrix.M22);
        var (center, screen) = (item.Matrix.Translation, stage.CanvasSize * stage.PixelsPerUnit);
        return center.X + reach.X < 0 || center.Y + reach.Y < 0 || center.X - reach.X > screen.X || center.Y - reach.Y > screen.Y;
    }

    private bool IsInView(Vector2 place, float radius)
    {
        var zoom = projection.ScaleAt(place);
        var view = new Rect(Vector2.Zero, stage.CanvasSize).Shrink(new Vector2(-radius * zoom));
        return zoom > Horizon * camera.ArtScale && view.Contains(projection.ToCanvas(place));
    }

    private Matrix3x2 UprightMatrix(Vector2 place)
    {
        var zoom = MathF.Min(projection.ScaleAt(place), LargestUpright * camera.ArtScale);
        var steps = MathF.Ceiling(MathF.Log2(zoom) * SizeStepsPerDoubling);
        var point = projection.ToCanvas(place);
        var matrix = Matrix3x2.CreateScale(MathF.Pow(2, steps / SizeStepsPerDoubling));
        matrix.Translation = point with { Y = stage.CanvasSize.Y - point.Y };
        return matrix * Matrix3x2.CreateScale(stage.PixelsPerUnit);
    }

    private SKMatrix GroundMatrix()
    {
        var w = projection.W;
        var x = projection.X * stage.PixelsPerUnit;
        var y = (w * stage.CanvasSize.Y - projection.Y) * stage.PixelsPerUnit;

        // Seen from straight above, dividing leaves a matrix without perspective, which Skia draws much faster.
        if (w.Y == 0)
        {
            (x, y, w) = (x / w.Z, y / w.Z, Vector3.UnitZ);
        }

        return new SKMatrix(x.X, -x.Y, x.Z, y.X, -y.Y, y.Z, w.X, -w.Y, w.Z);
    }

    private void Paint(SKCanvas canvas, in Item item, in SKMatrix ground)
    {
        var m = item.Matrix;
        if (item.Node is Label label)
        {
            canvas.ResetMatrix();
            brush.Write(canvas, label, m.Translation, label.Layout.Size.X * m.M22, m.M22, item.Alpha);
            return;
        }

        var own = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        var matrix = item.OnScreen ? own : ground.PreConcat(own);
        canvas.SetMatrix(in matrix);
        var density = Density(camera, stage.Quality);
        if (item.Node is SpriteBatch sprites)
        {
            batch.Draw(canvas, sprites, images.Get(sprites.Sheet, sprites.SpriteWidth * density), brush.Flat(Color.White, item.Alpha));
            return;
        }

        var widget = (Widget)item.Node;
        var size = new Vector2(widget.Width ?? 0, widget.Height ?? 0);
        var box = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        if (widget is Sprite { Picture: { } picture } sprite)
        {
            images.GetCutout(picture, size * density * sprite.Detail).Draw(canvas, box, brush.Tinted(widget.Color, item.Alpha));
        }
        else
        {
            canvas.DrawRect(box, brush.Flat(widget.Fill, item.Alpha));
        }
    }

    /// <param name="OnScreen">The matrix leads to pixels, not to the ground.</param>
    private readonly record struct Item(SceneObject Node, Matrix3x2 Matrix, float Alpha, bool OnScreen);
}
