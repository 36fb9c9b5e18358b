using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// Draws the canvas, with every edge on a whole pixel. It knows from the widgets' marks what changed since the last frame:
/// all of them, when anything moved, came or went, or else the boxes of those whose looks or poses alone changed, where
/// they reached before and where they reach now.
/// </summary>
/// <param name="scale">Pixels per canvas unit.</param>
internal sealed class WidgetPainter(ImageCache images, Brush brush, float scale) : IDisposable
{
    /// <summary>Past so many boxes, the layer is painted again in one piece that holds them all.</summary>
    private const int MostPieces = 4;

    private const float PressDepth = 2;

    /// <summary>What a switched-off button holds shows at this share of its alpha.</summary>
    private const float DisabledFade = 0.7f;
    private static readonly Color PressedShade = new(0.85f, 0.85f, 0.85f);

    private readonly CachedLayer layer = new();
    private readonly List<SKRect> changed = [];
    /// <summary>Where the layer lags behind widgets that go on changing, which are painted straight there meanwhile.</summary>
    private readonly List<SKRect> unpainted = [];

    /// <summary>Where the layer lags behind widgets that now rest, to be painted again before it is next drawn.</summary>
    private readonly List<SKRect> settled = [];

    /// <summary>
    /// Where on the canvas each shown widget reached when last painted. A new picture or a turn may reach less far than the
    /// old, whose corners would be left behind.
    /// </summary>
    private readonly Dictionary<Widget, Rect> reaches = [];
    private (Scene? Scene, Vector2 Size) shape;
    private long seen;
    private bool isAllChanged;
    private bool isAllUnpainted = true;
    private float canvasHeight;
    private bool isMarking;
    private SKSizeI lastWindow;

    /// <summary>Whether the last frame found anything moved, come or gone among the widgets, or else <see cref="Changed"/>.</summary>
    public bool IsAllChanged => isAllChanged;

    /// <summary>The boxes of the window where the widgets that changed their looks alone paint.</summary>
    public IReadOnlyList<SKRect> Changed => changed;

    public void Paint(SKCanvas canvas, Stage stage)
    {
        canvasHeight = stage.CanvasSize.Y;
        canvas.ResetMatrix();
        canvas.Scale(stage.PixelsPerUnit / scale);
        Paint(canvas, stage.Scene.Canvas, 1);
    }

    /// <summary>Finds what of the widgets changed since the frame before, and adds it to what the layer has still to paint.</summary>
    public void Prepare(Stage stage)
    {
        var canvas = stage.Scene.Canvas;
        var since = seen;
        seen = stage.Scene.Seal();
        changed.Clear();
        isAllChanged = shape != (stage.Scene, stage.CanvasSize) || canvas.ShapeChangedBelow > since;
        shape = (stage.Scene, stage.CanvasSize);
        canvasHeight = stage.CanvasSize.Y;
        if (isAllChanged)
        {
            reaches.Clear();
            NoteReaches(canvas);
        }
        else if (canvas.ChangedBelow > since)
        {
            FindChanges(canvas, since, stage.PixelsPerUnit);
        }

        isAllUnpainted |= isAllChanged;
        if (isAllUnpainted)
        {
            unpainted.Clear();
            settled.Clear();
            return;
        }

        // Where the layer lags apart from what changes now, the widgets rest, and it catches up there at once; where they
        // go on changing, it waits for them. A box that grows over what has changed since stays one box.
        for (var i = unpainted.Count - 1; i >= 0; i--)
        {
            var box = unpainted[i];
            if (!Meets(changed, box))
            {
                Add(settled, box);
                unpainted.RemoveAt(i);
            }
        }

        // Plain loops here and below: this runs in every frame, and a lambda would be made anew each time.
        foreach (var box in changed)
        {
            Add(unpainted, box);
        }
    }

    /// <summary>Whether any of the boxes meets a box.</summary>
    private static bool Meets(List<SKRect> boxes, SKRect box)
    {
        foreach (var each in boxes)
        {
            if (each.IntersectsWith(box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a box to those of the layer still to be painted, joined with one that it meets, and all joined if many.</summary>
    private static void Add(List<SKRect> boxes, SKRect box)
    {
        var met = 0;
        while (met < boxes.Count && !boxes[met].IntersectsWith(box))
        {
            met++;
        }

        if (met < boxes.Count)
        {
            boxes[met] = SKRect.Union(boxes[met], box);
        }
        else
        {
            boxes.Add(box);
        }

        if (boxes.Count > MostPieces)
        {
            var all = boxes[0];
            foreach (var each in boxes)
            {
                all = SKRect.Union(all, each);
            }

            boxes.Clear();
            boxes.Add(all);
        }
    }

    /// <summary>Marks on the window's frame what of the widgets changed since the frame before.</summary>
    public void MarkChanges(Damage damage)
    {
        if (isAllChanged)
        {
            damage.MarkAll();
            return;
        }

        foreach (var box in changed)
        {
            damage.Mark(box);
        }
    }

    /// <summary>On a graphics card, paints through a layer that keeps the widgets while they look the same.</summary>
    /// <param name="window">The size of the window, which a clip on the canvas would hide.</param>
    public void PaintThroughLayer(SKCanvas canvas, Stage stage, GRContext gpu, SKSizeI window)
    {
        // A window resized to the same shape shows the same widgets, larger or smaller. Until this painter's successor at
        // the new scale takes over, its layer is stretched: painting it at a size it will not keep would only hold the
        // first frame up.
        if (stage.PixelsPerUnit != scale && layer.IsPainted && !isAllUnpainted && unpainted.Count + settled.Count == 0)
        {
            layer.Draw(canvas, window);
            return;
        }

        // The first frame at a new size, or of a new painter, has the whole window to paint, and the card would have to make
        // and clear a layer as well: the layer waits for the next frame, and the widgets are painted straight meanwhile.
        var isNewSize = window != lastWindow;
        lastWindow = window;
        if (isNewSize && !layer.IsFor(window))
        {
            Paint(canvas, stage);
            return;
        }

        if (!layer.TryOpen(window, gpu, out var isNew))
        {
            Paint(canvas, stage);
            return;
        }

        // While widgets go on changing, as a gear turns, the layer would be painted again in every frame, and a software card
        // would switch to it and back each time, which costs it far more than the few widgets. So where the layer lags, the
        // widgets are painted straight instead, and the layer catches up in the first frame in which they rest.
        var isWhole = isNew || isAllUnpainted;
        if (!isWhole && IsBehindWithin(canvas.DeviceClipBounds))
        {
            Paint(canvas, stage);
            return;
        }

        if (isWhole || settled.Count > 0)
        {
            isMarking = true;
            layer.Repaint(isWhole ? null : settled, repaint => Paint(repaint, stage));
            isMarking = false;
            isAllUnpainted = false;
            settled.Clear();
            if (isWhole)
            {
                unpainted.Clear();
            }
        }

        layer.Draw(canvas, window);
    }

    /// <summary>Whether the flat colour of a widget covers all of a rectangle of the window, hiding what lies under the widgets.</summary>
    public bool Hides(SKRectI piece, Stage stage)
    {
        canvasHeight = stage.CanvasSize.Y;

        // Room for a widget's edges, which are painted on whole pixels of this painter's scale.
        var room = 1 + stage.PixelsPerUnit / scale;
        return Hides(stage.Scene.Canvas, SKRect.Inflate(piece, room, room), stage.PixelsPerUnit, 1);
    }

    private bool Hides(Widget widget, SKRect piece, float pixels, float alpha)
    {
        // A pressed button sinks, and a list clips what it holds.
        alpha *= widget.Alpha;
        if (!widget.Active || alpha < 1 || widget is Button { IsPressed: true })
        {
            return false;
        }

        if (widget.Fill.A >= 1 && ToWindow(widget.Bounds, pixels).Contains(piece))
        {
            return true;
        }

        for (var i = 0; widget is not ScrollView && i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child && Hides(child, piece, pixels, ChildAlpha(widget, alpha)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the layer lags behind the widgets anywhere within a rectangle of the window.</summary>
    private bool IsBehindWithin(SKRectI piece)
    {
        // A pixel to spare for smoothed edges.
        return Meets(unpainted, SKRect.Inflate(piece, 1, 1));
    }

    /// <summary>Paints a widget and what it holds, shown or not, as the last layout placed it.</summary>
    public void PaintAlone(SKCanvas canvas, Stage stage, Widget widget)
    {
        canvasHeight = stage.CanvasSize.Y;
        canvas.ResetMatrix();
        canvas.Scale(stage.PixelsPerUnit / scale);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
            {
                Paint(canvas, child, 1);
            }
        }
    }

    public void Dispose() => layer.Dispose();

    /// <summary>What rasterises the pictures of a widget ahead of its first drawing.</summary>
    public IEnumerable<Action> Preparation(SceneObject item) => item switch
    {
        Sprite { Covers: false, Size: var size } sprite => Renderer.ForEachPicture(sprite, picture => Fitted(picture, size, covers: false)),
        Widget { Skin: { } skin } => [() => SkinImage(skin)],
        _ => [],
    };

    private void Paint(SKCanvas canvas, Widget widget, float alpha)
    {
        alpha *= widget.Alpha;
        if (IsHidden(widget, alpha))
        {
            return;
        }

        var button = widget as Button;
        var saved = widget is ScrollView || button is { IsPressed: true } ? canvas.Save() : -1;
        var box = ToPixels(widget.Bounds);
        if (widget is ScrollView)
        {
            canvas.ClipRect(box);
        }
        else if (saved >= 0)
        {
            canvas.Translate(0, MathF.Round(PressDepth * scale));
        }

        PaintBackground(canvas, widget, box, alpha);
        if (widget is Sprite { Picture: { } picture } sprite)
        {
            PaintSprite(canvas, sprite, picture, box, alpha);
        }
        else if (widget is Label { Text.Length: > 0 } label)
        {
            brush.Write(canvas, label, new Vector2(box.MidX, box.MidY), box.Width - 2 * label.Padding.X * scale, scale, alpha);

            // Rims, backings and long words may reach a little past the box.
            Mark(canvas, SKRect.Inflate(box, label.FontSize * scale, label.FontSize * scale));
        }

        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
            {
                Paint(canvas, child, ChildAlpha(widget, alpha));
            }
        }

        if (widget is ScrollView { Overflow: > 0 } list)
        {
            PaintScrollBar(canvas, list, box, alpha);
        }

        if (saved >= 0)
        {
            canvas.RestoreToCount(saved);
        }
    }

    private void PaintBackground(SKCanvas canvas, Widget widget, SKRect box, float alpha)
    {
        if (widget.Fill.A > 0)
        {
            canvas.DrawRect(box, brush.Flat(widget.Fill, alpha));
            Mark(canvas, box);
        }

        if (widget.Skin is not { } skin || box.Width < 1)
        {
            return;
        }

        var image = SkinImage(skin).For(canvas);
        var border = (int)(skin.Border * scale);
        var middle = new SKRectI(border, border, image.Width - border, image.Height - border);
        var tint = widget is Button { IsPressed: true } ? PressedShade : widget.Color;
        canvas.DrawImageNinePatch(image, middle, box, SKFilterMode.Linear, brush.Tinted(tint, alpha));
        Mark(canvas, box);
        if (widget is Button { IsHovered: true, IsPressed: false })
        {
            canvas.DrawImageNinePatch(image, middle, box, SKFilterMode.Linear, brush.Glow(alpha * 0.16f));
        }
    }

    private void PaintSprite(SKCanvas canvas, Sprite sprite, Picture picture, SKRect box, float alpha)
    {
        var (image, size) = Fitted(picture, sprite.Covers ? sprite.Bounds.Size : sprite.Size, sprite.Covers);
        var target = SKRect.Create(MathF.Round(box.MidX - size.X / 2), MathF.Round(box.MidY - size.Y / 2), size.X, size.Y);
        var isPosed = sprite.Rotation != 0 || sprite.Scale != Vector2.One;
        if (isPosed)
        {
            canvas.Save();
            canvas.RotateDegrees(-sprite.Rotation, target.MidX, target.MidY);
            canvas.Scale(sprite.Scale.X, sprite.Scale.Y, target.MidX, target.MidY);
        }

        canvas.DrawImage(image.For(canvas), target, Brush.Smooth, brush.Tinted(sprite.Color, alpha));
        Mark(canvas, target);
        if (isPosed)
        {
            canvas.Restore();
        }
    }

    private void PaintScrollBar(SKCanvas canvas, ScrollView list, SKRect box, float alpha)
    {
        var share = box.Height / (list.Bounds.Size.Y + list.Overflow);
        var thumb = SKRect.Create(box.Right - 5 * scale, box.Top + list.Offset * share, 5 * scale, list.Bounds.Size.Y * share);
        canvas.DrawRoundRect(thumb, 2 * scale, 2 * scale, brush.Flat(list.Color, alpha));
        Mark(canvas, thumb);
    }

    private void Mark(SKCanvas canvas, SKRect painted)
    {
        if (isMarking)
        {
            layer.Mark(canvas, painted);
        }
    }

    /// <summary>Goes down to the widgets that changed their looks since, and takes the boxes that they and theirs paint.</summary>
    private void FindChanges(Widget widget, long since, float pixels)
    {
        if (widget.Version > since)
        {
            AddReach(widget, pixels);
            return;
        }

        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget { Active: true } child && child.ChangedBelow > since)
            {
                FindChanges(child, since, pixels);
            }
        }
    }

    /// <summary>Adds where a widget and all below it reached and may paint now, on the window.</summary>
    private void AddReach(Widget widget, float pixels)
    {
        if (!widget.Active)
        {
            return;
        }

        var box = Reach(widget);
        if (reaches.TryGetValue(widget, out var before) && before != box)
        {
            changed.Add(ToWindow(before, pixels));
        }

        reaches[widget] = box;
        changed.Add(ToWindow(box, pixels));
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
            {
                AddReach(child, pixels);
            }
        }
    }

    /// <summary>Keeps where each shown widget reaches, after a layout.</summary>
    private void NoteReaches(Widget widget)
    {
        reaches[widget] = Reach(widget);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget { Active: true } child)
            {
                NoteReaches(child);
            }
        }
    }

    private SKRect ToWindow(Rect box, float pixels) =>
        new(box.Min.X * pixels, (canvasHeight - box.Max.Y) * pixels, box.Max.X * pixels, (canvasHeight - box.Min.Y) * pixels);

    /// <summary>
    /// The canvas's room that a widget's own painting may cover: its bounds, the rims and long words of a text, the overhang
    /// of a covering picture, and a pressed button's sinking.
    /// </summary>
    private static Rect Reach(Widget widget)
    {
        var bounds = widget.Bounds;
        var reach = new Vector2(1, 1 + PressDepth);
        if (widget is Label { Text.Length: > 0 } label)
        {
            reach += new Vector2(label.FontSize);
        }
        else if (widget is Sprite { Picture: { } picture } sprite)
        {
            // The box round the picture as it is scaled, then turned about its middle.
            var half = Fit(picture, sprite.Covers ? bounds.Size : sprite.Size, sprite.Covers).Size / 2 * Vector2.Abs(sprite.Scale);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(sprite.Rotation));
            var (across, along) = (MathF.Abs(sin), MathF.Abs(cos));
            var turned = new Vector2(along * half.X + across * half.Y, across * half.X + along * half.Y);
            reach += Vector2.Max(Vector2.Zero, turned - bounds.Size / 2);
        }

        return bounds.Shrink(-reach);
    }

    private static bool IsHidden(Widget widget, float alpha) => !widget.Active || alpha <= 0;

    private static float ChildAlpha(Widget parent, float alpha) => parent is Button { Interactable: false } ? alpha * DisabledFade : alpha;

    private CardImage SkinImage(Picture skin) => images.Get(skin, ImageCache.NaturalSize(skin) * scale);

    private (CardImage Image, Vector2 Size) Fitted(Picture picture, Vector2 room, bool covers)
    {
        var (size, pixels) = Fit(picture, room, covers);
        return (images.Get(picture, pixels * scale), Vector2.Round(size * scale));
    }

    /// <summary>A picture's size fitted into or covering the room, in canvas units, and the size to rasterise it at.</summary>
    private static (Vector2 Size, Vector2 Sharp) Fit(Picture picture, Vector2 room, bool covers)
    {
        // A covering picture follows the window's shape, so its size goes in steps: a resize must not fill the cache.
        const float CoverStep = 1 / 8f;
        var natural = ImageCache.NaturalSize(picture);
        var fit = room / natural;
        var zoom = covers ? MathF.Max(fit.X, fit.Y) : MathF.Min(fit.X, fit.Y);
        var sharpness = covers ? MathF.Ceiling(zoom / CoverStep - 0.01f) * CoverStep : zoom;
        return (natural * zoom, natural * sharpness);
    }

    private SKRect ToPixels(Rect bounds) => new(
        MathF.Round(bounds.Min.X * scale),
        MathF.Round((canvasHeight - bounds.Max.Y) * scale),
        MathF.Round(bounds.Max.X * scale),
        MathF.Round((canvasHeight - bounds.Min.Y) * scale));
}
