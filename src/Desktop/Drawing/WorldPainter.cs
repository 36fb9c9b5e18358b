using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// Draws what a camera sees: it gathers the objects in view by order, then paints them back to front. It gathers them anew
/// only when the camera moved or something in the world moved, came or went; else it goes down the tree only where
/// something changed its looks, and measures those objects again. Either way it knows where the frame differs from the one
/// before, so that a kept frame need only be painted there.
/// </summary>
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

    /// <summary>A picture of the ground is painted again over so many frames, while the one before is shown.</summary>
    private const int Slices = 6;


    private readonly Dictionary<SpriteBatch, BatchBuffer> batches = [];
    private readonly Dictionary<SceneObject, (int Order, int Index)> places = [];
    private readonly HashSet<SceneObject> unseen = [];
    private readonly List<(int Order, SKRect Then, SKRect Now)> remeasured = [];
    private readonly List<(int Order, SpriteBatch Batch)> regathered = [];
    private readonly List<Item> pending = [];
    private List<Item>[] queues = NewQueues();
    private List<Item>[] before = NewQueues();
    private GroundLayer shown = new();
    private GroundLayer painting = new();
    private int paintedUpTo;
    private int lastLook;
    private SKMatrix lastGround;
    private bool isMoving;
    private Frame frameBefore;
    private SKMatrix origin = SKMatrix.Identity;
    private Vector2 slack;
    private Stage stage = null!;
    private Camera camera = null!;
    private Scene? scene;
    private Projection projection;
    private SKSizeI window;
    private SKMatrix ground;
    private int first;
    private GroundLayer? layer;
    private Frame frame;
    private Sight sight;
    private long seen;
    private bool isGathered;
    private bool arePlacesDue;
    private int groundLook;
    private bool isGroundChanged;
    private int walkers;
    private GRContext? gpu;

    /// <summary>The look of what lies under the walking figures; their picture is painted again when it changes.</summary>
    public int GroundLook => groundLook;

    /// <summary>How many objects the last frame had in view, whether drawn anew or kept from the frame before.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>Gathers what the camera sees, and gets the picture of the ground ready where there is one.</summary>
    public void Prepare(SKCanvas canvas, Stage stage, Camera camera)
    {
        (this.stage, this.camera, projection) = (stage, camera, camera.Projection);
        if (stage.Scene != scene)
        {
            scene = stage.Scene;
            batches.Clear();
        }

        gpu = canvas.Context as GRContext;
        window = canvas.DeviceClipBounds.Size;

        // On a card the ground is kept as a picture larger than the window, so what lies just outside is gathered too.
        var margin = gpu != null ? GroundLayer.Margin(window) : default;
        slack = new Vector2(margin.Width, margin.Height) / stage.PixelsPerUnit;
        ground = GroundMatrix();

        var since = seen;
        seen = stage.Scene.Seal();
        var now = new Sight(stage.Scene, camera, ground, stage.Quality, stage.CanvasSize, stage.PixelsPerUnit, slack, camera.CullingMask);
        remeasured.Clear();
        regathered.Clear();
        isGroundChanged = false;
        isGathered = now != sight || camera.World.ShapeChangedBelow > since
            || (camera.World.ChangedBelow > since && !Refresh(camera.World, since));
        sight = now;

        // What lies under the walking figures is taken together once, however many of its objects changed.
        if (isGroundChanged && !isGathered)
        {
            groundLook = Look(walkers);
        }

        walkers = isGathered ? GatherAll() : walkers;
        layer = gpu != null && walkers > 0 ? PrepareGround(walkers) : null;
        first = layer != null ? walkers : 0;
        var previous = frame;
        frame = new Frame(ground, first, layer, layer?.Version ?? 0);
        frameBefore = previous;
    }

    /// <summary>Lets go of the last world drawn, as when a scene shows no world, so that the one before can be collected.</summary>
    public void Forget()
    {
        foreach (var queue in queues.Concat(before))
        {
            queue.Clear();
        }

        pending.Clear();
        batches.Clear();
        places.Clear();
        unseen.Clear();
        (scene, camera, layer, frame, sight) = (null, null!, null, default, default);
    }

    /// <summary>Marks where this frame differs from the one prepared before it.</summary>
    public void MarkChanges(Damage damage)
    {
        if (frame != frameBefore)
        {
            damage.MarkAll();
            return;
        }

        if (!isGathered)
        {
            foreach (var (order, then, now) in remeasured)
            {
                if (order >= first)
                {
                    damage.Mark(then);
                    damage.Mark(now);
                }
            }

            foreach (var (order, batch) in regathered)
            {
                if (order >= first)
                {
                    batches[batch].MarkChanges(damage);
                }
            }

            return;
        }

        for (var order = first; order < Orders && !damage.IsWhole; order++)
        {
            var (now, then) = (queues[order], before[order]);
            for (var i = 0; i < Math.Max(now.Count, then.Count); i++)
            {
                if (i < now.Count && i < then.Count && now[i] with { Bounds = default } == then[i] with { Bounds = default })
                {
                    if (now[i].Node is SpriteBatch sprites)
                    {
                        batches[sprites].MarkChanges(damage);
                    }

                    continue;
                }

                MarkAt(damage, now, i);
                MarkAt(damage, then, i);
            }
        }
    }

    /// <summary>Whether the next <see cref="Paint(SKCanvas)"/> fills every pixel of the window, background included.</summary>
    public bool CoversWindow => layer != null && layer.Covers(ground, window);

    public void Paint(SKCanvas canvas)
    {
        layer?.Draw(canvas, ground);
        PaintQueues(canvas, first, Orders, ground);
    }

    public void Dispose()
    {
        shown.Dispose();
        painting.Dispose();
    }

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

    /// <summary>Gathers the whole world again, the frame before's objects kept to be held against it.</summary>
    /// <returns>The first queue that holds walking figures, or -1.</returns>
    private int GatherAll()
    {
        (queues, before) = (before, queues);
        foreach (var queue in queues)
        {
            queue.Clear();
        }

        unseen.Clear();
        arePlacesDue = true;
        Gather(camera.World, new Item(camera.World, Matrix3x2.Identity, 1, OnScreen: false, Vector2.Zero), 0);
        var found = Array.FindIndex(queues, queue => queue.Exists(item => item.Node is SpriteBatch));
        groundLook = found > 0 ? Look(found) : 0;
        ItemsDrawn = 0;
        foreach (var queue in queues)
        {
            foreach (var item in queue)
            {
                ItemsDrawn += item.IsBeyond ? 0 : 1;
            }
        }

        return found;
    }

    /// <summary>
    /// Goes down to what changed its looks since the last frame, and measures each such object again where it stands.
    /// </summary>
    /// <returns>False when the world must be gathered anew, as when a picture appeared where there was none.</returns>
    private bool Refresh(SceneObject node, long since)
    {
        if (unseen.Contains(node))
        {
            return true;
        }

        if (node.Version > since || node is SpriteBatch)
        {
            if (!Places.TryGetValue(node, out var at))
            {
                // Left out for what it looked like, such as a sprite without a picture, it may now be drawn.
                if (IsDrawn(node))
                {
                    return false;
                }
            }
            else if (!IsDrawn(node))
            {
                return false;
            }
            else
            {
                Remeasure(at.Order, at.Index);
            }
        }

        for (var i = 0; node is not SpriteBatch && i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ChangedBelow > since && !Refresh(child, since))
            {
                return false;
            }
        }

        return true;
    }

    private void Remeasure(int order, int index)
    {
        var then = queues[order][index];
        var now = Measured(then);
        queues[order][index] = now;
        if (now.Node is SpriteBatch batch)
        {
            regathered.Add((order, batch));
        }
        else if (now != then)
        {
            remeasured.Add((order, then.Bounds, now.Bounds));
            isGroundChanged |= order < walkers;
        }
    }

    /// <summary>Where each object drawn stands in the queues, found once after each gathering and only when wanted.</summary>
    private Dictionary<SceneObject, (int Order, int Index)> Places
    {
        get
        {
            if (arePlacesDue)
            {
                arePlacesDue = false;
                places.Clear();
                for (var order = 0; order < Orders; order++)
                {
                    for (var i = 0; i < queues[order].Count; i++)
                    {
                        places[queues[order][i].Node] = (order, i);
                    }
                }
            }

            return places;
        }
    }

    /// <summary>Whether an object is drawn under the walking figures, where the picture of the ground holds it.</summary>
    public bool IsOnGround(SceneObject node) => Places.TryGetValue(node, out var at) && at.Order < walkers;

    /// <summary>Whether an object in view has anything to draw of itself.</summary>
    private static bool IsDrawn(SceneObject node) =>
        node is Sprite { Picture: not null, Color.A: > 0 } or Label or SpriteBatch or Widget { Fill.A: > 0 };

    private void PaintQueues(SKCanvas canvas, int first, int end, in SKMatrix ground)
    {
        for (var order = first; order < end; order++)
        {
            foreach (var item in queues[order])
            {
                if (!item.IsBeyond)
                {
                    Paint(canvas, item, ground);
                }
            }
        }
    }

    /// <summary>
    /// Chooses the picture of what lies under the walking figures, where one will do. While the
    /// camera moves, the picture is moved with it, and a new one is painted a slice a frame when it stops, is stretched too
    /// far or nears its edge. What is not moving is painted again at once when it has looked the same for two frames.
    /// </summary>
    private GroundLayer? PrepareGround(int walkers)
    {
        isMoving = ground != lastGround;
        lastGround = ground;

        // What is in view changes as the camera moves, so the looks are compared only while it rests.
        var look = isMoving ? 0 : groundLook;
        var isSettled = !isMoving && look == lastLook;
        lastLook = look;
        if (pending.Count > 0 && !isMoving && painting.Look != look)
        {
            pending.Clear();
        }

        PaintSlice();
        if (shown.IsReady && shown.Look == look && shown.Ground == ground)
        {
            return shown;
        }

        // A picture from before the camera moved, or the window was resized, stands in until the new one is ready, but not for a
        // change of what it shows.
        var canStandIn = shown.Covers(ground, window) && (isMoving || shown.Ground != ground);
        var isWorn = !canStandIn || !shown.Covers(ground, window, slack: 0.5f) || shown.IsBlurredAt(ground) || !shown.IsFor(window);
        if (pending.Count == 0 && (isMoving ? isWorn : isSettled))
        {
            StartSlices(window, walkers, ground, groundLook);
            if (!isMoving && !canStandIn)
            {
                // Nothing stands in for it, so it is painted whole.
                while (pending.Count > 0)
                {
                    PaintSlice();
                }
            }
        }

        if (shown.IsReady && shown.Look == look && shown.Ground == ground)
        {
            return shown;
        }

        return canStandIn ? shown : null;
    }

    private void StartSlices(SKSizeI window, int walkers, in SKMatrix ground, int look)
    {
        painting.Plan(window, ground, look, Brush.ToSkia(camera.Background));
        paintedUpTo = 0;
        for (var order = 0; order < walkers; order++)
        {
            pending.AddRange(queues[order]);
        }

        // An empty ground is still a picture.
        if (pending.Count == 0 && painting.Begin(gpu!))
        {
            painting.End();
            (shown, painting) = (painting, shown);
        }
    }

    /// <summary>Paints the next share of the objects onto the picture in progress, and shows it once it is whole.</summary>
    private void PaintSlice()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // The picture is made with its first slice, a frame after it was lined up: that frame, as the first at a new
        // size or of a new painter, has the whole world to paint straight onto the window already.
        if (!painting.IsBegun && !painting.Begin(gpu!))
        {
            pending.Clear();
            return;
        }

        var canvas = painting.Canvas;
        origin = painting.Origin;
        var end = Math.Min(pending.Count, paintedUpTo + ((pending.Count + Slices - 1) / Slices));
        var ground = painting.Ground;
        for (; paintedUpTo < end; paintedUpTo++)
        {
            Paint(canvas, pending[paintedUpTo], ground);
        }

        origin = SKMatrix.Identity;
        if (paintedUpTo == pending.Count)
        {
            pending.Clear();
            painting.End();
            (shown, painting) = (painting, shown);

            // A camera at rest needs no second picture, and it is large.
            if (!isMoving)
            {
                painting.Dispose();
            }
        }
    }

    /// <summary>
    /// All that the painting of the first queues reads, the camera aside, taken together. It must follow what
    /// <see cref="Paint(SKCanvas, in Item, in SKMatrix)"/> reads.
    /// </summary>
    private int Look(int end)
    {
        var look = new HashCode();
        look.Add(stage.Quality);
        look.Add(stage.CanvasSize);
        look.Add(stage.PixelsPerUnit);
        look.Add(camera.Background);
        for (var order = 0; order < end; order++)
        {
            foreach (var item in queues[order])
            {
                look.Add(item.Node);
                if (item.OnScreen)
                {
                    look.Add(item.Place);
                    look.Add(LocalMatrix(item.Node));
                }
                else
                {
                    look.Add(item.Matrix);
                }

                look.Add(item.Alpha);
                look.Add(item.Node.Version);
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
            // None of these depends on the looks, so what changes below is not for this frame.
            unseen.Add(node);
            return;
        }

        var item = new Item(node, LocalMatrix(node) * parent.Matrix, parent.Alpha * node.Alpha, parent.OnScreen, parent.Place);
        var place = new Vector2(item.Matrix.M31, -item.Matrix.M32);
        if (node.CullRadius > 0 && !IsInView(place, node.CullRadius, Vector2.Zero))
        {
            if (slack == Vector2.Zero || !IsInView(place, node.CullRadius, slack))
            {
                unseen.Add(node);
                return;
            }

            item = item with { IsBeyond = true };
        }

        if (node.Upright && !item.OnScreen)
        {
            item = item with { Matrix = Matrix3x2.CreateScale(node.Scale) * UprightMatrix(place), OnScreen = true, Place = place };
        }

        order += node.Order;
        if (IsDrawn(node))
        {
            if (!IsOffScreen(item, Vector2.Zero))
            {
                queues[order].Add(Measured(item));
            }
            else if (slack != Vector2.Zero && !IsOffScreen(item, slack))
            {
                queues[order].Add(Measured(item with { IsBeyond = true }));
            }
        }

        for (var i = 0; node is not SpriteBatch && i < node.Children.Count; i++)
        {
            Gather(node.Children[i], item, order);
        }
    }

    /// <summary>An item with what it looks like and where on the canvas it lies, to be held against the frame before.</summary>
    private Item Measured(in Item item)
    {
        var m = item.Matrix;
        switch (item.Node)
        {
            case Label label:
                var reach = (label.Layout.Size + new Vector2(label.FontSize)) * MathF.Abs(m.M22);
                var bounds = new SKRect(m.M31 - reach.X, m.M32 - reach.Y, m.M31 + reach.X, m.M32 + reach.Y);
                return item with { Look = label.Version, Bounds = bounds };
            case SpriteBatch sprites:
                if (!batches.TryGetValue(sprites, out var buffer))
                {
                    batches[sprites] = buffer = new BatchBuffer();
                }

                var sheet = images.Get(sprites.Sheet, sprites.SpriteWidth * Density(camera, stage.Quality));
                return item with { Bounds = buffer.Gather(sprites, sheet, MatrixOf(item, ground)) };
            default:
                var widget = (Widget)item.Node;
                var size = new Vector2(widget.Width ?? 0, widget.Height ?? 0);
                var box = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
                return item with { Look = widget.Version, Bounds = MatrixOf(item, ground).MapRect(box) };
        }
    }

    /// <summary>
    /// A cell's culling circle lets its signs in while they still lie off screen, and each would cost a draw all the same.
    /// So each upright widget is looked at by itself, with room for a label's backing.
    /// </summary>
    private bool IsOffScreen(in Item item, Vector2 beyond)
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
        beyond *= stage.PixelsPerUnit;
        return center.X + reach.X < -beyond.X || center.Y + reach.Y < -beyond.Y
            || center.X - reach.X > screen.X + beyond.X || center.Y - reach.Y > screen.Y + beyond.Y;
    }

    /// <param name="beyond">How far past the edges of the canvas counts as in view.</param>
    private bool IsInView(Vector2 place, float radius, Vector2 beyond)
    {
        var zoom = projection.ScaleAt(place);
        var view = new Rect(Vector2.Zero, stage.CanvasSize).Shrink(-beyond - new Vector2(radius * zoom));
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
            canvas.SetMatrix(origin);
            brush.Write(canvas, label, m.Translation, label.Layout.Size.X * m.M22, m.M22, item.Alpha);
            return;
        }

        var matrix = origin.PreConcat(MatrixOf(item, ground));
        canvas.SetMatrix(in matrix);
        var density = Density(camera, stage.Quality);
        if (item.Node is SpriteBatch sprites)
        {
            batches[sprites].Draw(canvas, brush.Flat(Color.White, item.Alpha));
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

    private static List<Item>[] NewQueues() => [.. Enumerable.Range(0, Orders).Select(_ => new List<Item>())];

    private static SKMatrix MatrixOf(in Item item, in SKMatrix ground)
    {
        var m = item.Matrix;
        var own = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        return item.OnScreen ? own : ground.PreConcat(own);
    }

    private static void MarkAt(Damage damage, List<Item> queue, int i)
    {
        if (i < queue.Count)
        {
            damage.Mark(queue[i].Bounds);
        }
    }

    /// <param name="OnScreen">The matrix leads to pixels, not to the ground.</param>
    /// <param name="Place">Where on the ground an object that stands upright stands.</param>
    /// <param name="IsBeyond">It lies outside the window, but within what a picture of the ground holds.</param>
    /// <param name="Look">The version of the object's own looks, apart from its place.</param>
    /// <param name="Bounds">Where on the window it is drawn.</param>
    private readonly record struct Item(
        SceneObject Node, Matrix3x2 Matrix, float Alpha, bool OnScreen, Vector2 Place, bool IsBeyond = false, long Look = 0,
        SKRect Bounds = default);

    /// <summary>All but the world itself that decides what is gathered and where it lands on the window.</summary>
    private readonly record struct Sight(
        Scene? Scene, Camera? Camera, SKMatrix Ground, int Quality, Vector2 CanvasSize, float Scale, Vector2 Slack, int Mask);

    /// <summary>What a frame's whole picture depends on: the camera, and the picture of the ground it was drawn with.</summary>
    private readonly record struct Frame(SKMatrix Ground, int First, GroundLayer? Layer, int Version);
}
