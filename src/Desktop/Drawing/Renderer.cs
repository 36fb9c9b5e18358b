using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Draws a stage onto any Skia canvas: the main camera's world, then the widgets.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>How long a frame may spend moving a successor's pictures to the card.</summary>
    private static readonly TimeSpan MovingTime = TimeSpan.FromMilliseconds(6);

    private readonly ImageCache images;
    private readonly Brush brush;
    private readonly bool isBorrowing;
    private readonly CancellationTokenSource disposal = new();
    private readonly List<Renderer> abandoned = [];
    private readonly Queue<(Scene Scene, Task Ready, bool IsBeforeStart, Action<SKCanvas> Paint)> rehearsals = new();
    private SKSurface? stand;
    private readonly WorldPainter world;
    private readonly WidgetPainter widgets;
    private Task preparing = Task.CompletedTask;
    private Task preparingShown = Task.CompletedTask;
    private Task preparingPanels = Task.CompletedTask;
    private Renderer? successor;
    private Damage? keptIn;
    private Look lastLook;

    /// <param name="scale">The pixels per canvas unit at which the picture is sharp. At any other it is stretched.</param>
    public Renderer(float scale)
        : this(scale, null)
    {
    }

    /// <summary>
    /// A renderer that knows nothing of what was drawn before but the pictures and letters of another, which depend on
    /// nothing but themselves, and which it leaves to that one to let go of: a check paints a stage from nothing with it.
    /// </summary>
    internal Renderer(float scale, Renderer? pictures)
    {
        (images, brush, isBorrowing) = pictures == null ? (new(), new(), false) : (pictures.images, pictures.brush, true);
        Scale = scale;
        world = new WorldPainter(images, brush, scale);
        widgets = new WidgetPainter(images, brush, scale);
    }

    public float Scale { get; }

    public int WorldItemsDrawn => world.ItemsDrawn;

    /// <summary>
    /// What the last frame found changed among the widgets, all of them or some boxes of the window, which their layer is
    /// painted again for; and the look of the world's ground picture, which is painted again when it changes.
    /// </summary>
    internal (bool AllWidgets, IReadOnlyList<SKRect> Widgets, int Ground) Changes =>
        (widgets.IsAllChanged, widgets.Changed, world.GroundLook);

    /// <summary>Whether an object is painted onto the world's ground picture.</summary>
    internal bool IsOnGround(SceneObject node) => world.IsOnGround(node);

    /// <summary>Paints the whole stage.</summary>
    public void Draw(SKCanvas canvas, Stage stage) => Draw(stage, null, () => canvas, null);

    /// <summary>Paints a window's frame, of which only what changed since the frame before is painted again.</summary>
    /// <param name="damage">What the kept frame needs painted, marked here. Null to paint all.</param>
    /// <param name="kept">The frame kept from one drawing to the next, made if it is wanted.</param>
    /// <param name="straight">
    /// The window itself, where a frame that changed all over is painted instead, to save copying the kept one to it.
    /// </param>
    public void Draw(Stage stage, Damage? damage, Func<SKCanvas> kept, SKCanvas? straight)
    {
        abandoned.RemoveAll(static unused => unused.TryDispose());

        // A window sized back before its new pictures were ready needs them no more, and they are many.
        if (successor != null && stage.PixelsPerUnit == Scale)
        {
            Abandon(successor);
            successor = null;
        }

        var canvas = straight ?? kept();
        var window = canvas.DeviceClipBounds.Size;
        var camera = stage.Scene.MainCamera;
        stage.LayOut();
        if (camera != null)
        {
            world.Prepare(canvas, stage, camera);
        }
        else
        {
            world.Forget();
        }

        widgets.Prepare(stage);
        var background = camera?.Background ?? Color.Black;
        var look = new Look(stage.Scene, camera, background, stage.Quality, stage.PixelsPerUnit);
        var isKnown = damage != null && damage.PaintedBy == this && keptIn == damage && look == lastLook;
        (keptIn, lastLook) = (damage, look);
        if (damage == null)
        {
            Paint(canvas, stage, look, window);
            return;
        }

        // What changed is held against the frame before, which the window shows, whether or not the kept frame has it.
        damage.PaintedBy = this;
        if (!isKnown)
        {
            damage.MarkAll();
        }
        else
        {
            widgets.MarkChanges(damage);
            if (camera != null && !damage.IsWhole)
            {
                world.MarkChanges(damage);
            }
        }

        if (damage.IsWhole && straight != null)
        {
            Paint(straight, stage, look, window);
            (damage.IsBehind, damage.IsPaintedStraight) = (true, true);
            return;
        }

        // A kept frame that lags behind is brought up to date whole, unless the window still shows what it should.
        if (damage.IsBehind && !(damage.IsEmpty && straight != null))
        {
            damage.MarkAll();
        }

        damage.IsBehind &= damage.IsEmpty;
        foreach (var piece in damage.Pieces)
        {
            canvas = kept();
            canvas.Save();

            // The pieces are in the window's pixels, whatever transform a painter left behind.
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            Paint(canvas, stage, look, window);
            canvas.Restore();
        }
    }

    /// <summary>Draws the stage into memory.</summary>
    public SKImage Snapshot(Stage stage)
    {
        var size = Vector2.Round(stage.CanvasSize * stage.PixelsPerUnit);
        return ImageCache.Rasterise((int)size.X, (int)size.Y, canvas => Draw(canvas, stage));
    }

    /// <summary>Writes the stage to a PNG file, at a multiple of its size.</summary>
    public static void Capture(Stage stage, string path, int magnification)
    {
        var size = Vector2.Round(stage.CanvasSize * stage.PixelsPerUnit);
        try
        {
            stage.Resize((int)size.X * magnification, (int)size.Y * magnification);
            using var renderer = new Renderer(stage.PixelsPerUnit);
            using var image = renderer.Snapshot(stage);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            Files.Replace(path, png.AsSpan(), durable: false);
        }
        finally
        {
            stage.Resize((int)size.X, (int)size.Y);
        }
    }

    /// <summary>Rasterises the scene's pictures in the background, hidden ones too, so that no panel stutters.</summary>
    /// <param name="scene">The stage's own, unless another is given, such as one built ahead.</param>
    public void Prepare(Stage stage, Scene? scene = null)
    {
        // The scene is walked here, on its own thread, and only the rasterising goes to the background. What the canvas shows
        // as it stands goes first, then its panels, then the worlds, so that each rehearsal need wait only for its own.
        scene ??= stage.Scene;
        var shown = new List<SceneObject>();
        WalkActive(scene.Canvas, shown);
        var first = shown.SelectMany(widgets.Preparation).ToList();
        var items = new List<SceneObject>();
        Walk(scene.Canvas, items, _ => true, all: false);
        var panels = items.Except(shown).SelectMany(widgets.Preparation).ToList();
        var jobs = new List<Action>();
        var cameras = new List<SceneObject>();
        Walk(scene.Root, cameras, node => node is Camera, all: true);
        foreach (var camera in cameras.Cast<Camera>())
        {
            items.Clear();
            Walk(camera.World, items, _ => true, all: false);
            items.ForEach(item => jobs.AddRange(world.Preparation(item, camera, stage.Quality)));
        }

        preparingShown = preparing.ContinueWith(_ => RunUntilDisposed(first), TaskScheduler.Default);
        preparingPanels = preparingShown.ContinueWith(_ => RunUntilDisposed(panels), TaskScheduler.Default);
        preparing = preparingPanels.ContinueWith(_ => RunUntilDisposed(jobs), TaskScheduler.Default);
    }

    /// <summary>
    /// Lines up, for frames with nothing to draw, a painting off the window of what a scene shows or may come to show: its
    /// canvas as it stands, each panel as it would open, and the world of each camera. Each first shows on a card that has
    /// compiled its programs for it and holds its pictures and letters, which a software card would else do in that frame.
    /// </summary>
    /// <param name="isWorldOnly">Whether only the worlds are to be rehearsed, as once a game has filled them.</param>
    public void Rehearse(Stage stage, Scene scene, bool isWorldOnly = false)
    {
        var panels = new List<SceneObject>();
        if (!isWorldOnly)
        {
            rehearsals.Enqueue((scene, preparingShown, true, PaintCanvas));

            // A layer of the canvas that is hidden as it stands, such as the game's bar behind the menu, comes as a panel does.
            Walk(scene.Canvas, panels, node => node is Modal { IsShown: false } || (node.Parent == scene.Canvas && !node.Active),
                all: false);
        }

        foreach (var panel in panels.Cast<Widget>())
        {
            rehearsals.Enqueue((scene, preparingPanels, false, canvas => PaintPanel(canvas, panel)));
        }

        var cameras = new List<SceneObject>();
        Walk(scene.Root, cameras, node => node is Camera, all: true);
        foreach (var camera in cameras.Cast<Camera>().Where(camera => !camera.IsShown))
        {
            rehearsals.Enqueue((scene, preparing, false, canvas => PaintWorld(canvas, camera)));
        }

        void PaintCanvas(SKCanvas canvas)
        {
            if (scene != stage.Scene)
            {
                stage.LayOutAlone(scene.Canvas);
            }

            widgets.PaintAlone(canvas, stage, scene.Canvas);
        }

        void PaintPanel(SKCanvas canvas, Widget panel)
        {
            stage.LayOutAlone(panel);
            widgets.PaintAlone(canvas, stage, panel);
        }

        void PaintWorld(SKCanvas canvas, Camera camera)
        {
            using var painter = new WorldPainter(images, brush, Scale);
            painter.Prepare(canvas, stage, camera);
            painter.Paint(canvas);
        }
    }

    /// <summary>Whether rehearsals are lined up, or what they painted on is still to be let go of.</summary>
    public bool IsRehearsing => rehearsals.Count > 0 || stand != null;

    /// <summary>Paints the next of the rehearsals, once the pictures are rasterised, off the window.</summary>
    /// <returns>Whether one was painted, which takes a while.</returns>
    public bool RehearseNext(Stage stage, GRContext gpu, SKSizeI window)
    {
        while (rehearsals.TryPeek(out var next) && next.Scene != stage.Scene && next.Scene != stage.SceneAhead)
        {
            rehearsals.Dequeue();
        }

        // Of a scene built ahead, only what it shows first is rehearsed before it starts, so as not to hold up the click
        // that starts it.
        if (!rehearsals.TryPeek(out var head) || !head.Ready.IsCompleted || (head.Scene != stage.Scene && !head.IsBeforeStart))
        {
            if (stand != null && rehearsals.Count == 0)
            {
                // What the rehearsals painted on is kept by the card for reuse, and it is large.
                stand.Dispose();
                stand = null;
                gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
            }

            return false;
        }

        if (stand?.Canvas.DeviceClipBounds.Size != window)
        {
            stand?.Dispose();
            stand = SKSurface.Create(gpu, true, new SKImageInfo(window.Width, window.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        if (stand != null)
        {
            stand.Canvas.Clear(SKColors.Transparent);
            rehearsals.Dequeue().Paint(stand.Canvas);
            stand.Canvas.ResetMatrix();
            gpu.Flush();
        }

        return stand != null;
    }

    /// <summary>
    /// A renderer that is sharp at the stage's scale. Until its pictures are ready, in the background, this one goes on
    /// drawing, stretched, so that a resize does not stall. Once another is given, the caller keeps it and disposes of this
    /// one, which may wait for a frame of its own: letting go of its pictures takes a while.
    /// </summary>
    /// <param name="gpu">The card, if the window has one, where the new pictures are moved a few a frame before they show.</param>
    public Renderer Rescaled(Stage stage, GRContext? gpu)
    {
        if (successor?.Scale != stage.PixelsPerUnit)
        {
            if (successor != null)
            {
                Abandon(successor);
            }

            successor = new Renderer(stage.PixelsPerUnit);
            successor.Prepare(stage);
        }

        if (!successor.preparing.IsCompleted || (gpu != null && !successor.images.MoveToCard(gpu, MovingTime)))
        {
            return this;
        }

        var next = successor;
        successor = null;
        return next;
    }

    /// <summary>The renderer being prepared for the stage's new scale, if any.</summary>
    internal Renderer? Successor => successor;

    /// <summary>The thread that let go of this renderer's pictures, once it has.</summary>
    internal int? DisposedOn { get; private set; }

    public void Dispose()
    {
        successor?.Dispose();
        abandoned.ForEach(static unused => unused.Dispose());
        disposal.Cancel();

        // A picture that failed here fails again for whoever draws it, and is reported then.
        Task.WaitAny(preparing);
        disposal.Dispose();
        stand?.Dispose();
        widgets.Dispose();
        world.Dispose();
        if (!isBorrowing)
        {
            images.Dispose();
            brush.Dispose();
        }

        DisposedOn = Environment.CurrentManagedThreadId;
    }

    /// <summary>A job for each picture that a sprite shows or may come to show.</summary>
    internal static IEnumerable<Action> ForEachPicture(Sprite sprite, Action<Picture> prepare) =>
        sprite.Alternatives.Prepend(sprite.Picture).OfType<Picture>().Select(picture => new Action(() => prepare(picture)));

    /// <summary>
    /// Lets go of a renderer that never drew, without waiting for the picture it is rasterising: it stops at once, and goes
    /// in a later frame once that picture is done. Some of its pictures may be on the card already, and the card's books
    /// are kept by the thread that draws: freed from another, a picture could free what a live frame still uses, and the
    /// window would show an old frame.
    /// </summary>
    private void Abandon(Renderer unused)
    {
        unused.disposal.Cancel();
        abandoned.Add(unused);
    }

    /// <returns>Whether the renderer was let go of, which it is only once nothing rasterises for it.</returns>
    private bool TryDispose()
    {
        if (!preparing.IsCompleted)
        {
            return false;
        }

        Dispose();
        return true;
    }

    /// <summary>Gathers the objects of a tree that pass, parents first.</summary>
    /// <param name="all">Whether to go below an object whose pictures are not prepared ahead.</param>
    private static void Walk(SceneObject root, List<SceneObject> found, Func<SceneObject, bool> passes, bool all)
    {
        if (!all && !root.IsPreparedAhead)
        {
            return;
        }

        if (passes(root))
        {
            found.Add(root);
        }

        for (var i = 0; i < root.Children.Count; i++)
        {
            Walk(root.Children[i], found, passes, all);
        }
    }

    /// <summary>Gathers the objects of a tree that are active and prepared ahead, with all above them, parents first.</summary>
    private static void WalkActive(SceneObject root, List<SceneObject> found)
    {
        if (!root.Active || !root.IsPreparedAhead)
        {
            return;
        }

        found.Add(root);
        for (var i = 0; i < root.Children.Count; i++)
        {
            WalkActive(root.Children[i], found);
        }
    }

    private void Paint(SKCanvas canvas, Stage stage, in Look look, SKSizeI window)
    {
        // What a widget's flat colour covers, such as a bar whose gear turns, needs nothing painted under it.
        if (!widgets.Hides(canvas.DeviceClipBounds, stage))
        {
            // A picture of the ground holds the background and covers the window, which a clear would only fill once more.
            if (look.Camera == null || !world.CoversWindow)
            {
                canvas.Clear(Brush.ToSkia(look.Background));
            }

            if (look.Camera != null)
            {
                world.Paint(canvas);
            }
        }

        if (canvas.Context is GRContext gpu)
        {
            widgets.PaintThroughLayer(canvas, stage, gpu, window);
        }
        else
        {
            widgets.Paint(canvas, stage);
        }
    }

    private void RunUntilDisposed(List<Action> jobs)
    {
        foreach (var job in jobs.TakeWhile(_ => !disposal.IsCancellationRequested))
        {
            job();
        }
    }

    /// <summary>What the whole of a frame depends on; when any of it changes, a kept frame is painted whole.</summary>
    private readonly record struct Look(Scene Scene, Camera? Camera, Color Background, int Quality, float Scale);
}
