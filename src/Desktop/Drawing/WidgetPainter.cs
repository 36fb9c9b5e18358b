using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>Draws the canvas, with every edge on a whole pixel.</summary>
/// <param name="scale">Pixels per canvas unit.</param>
internal sealed class WidgetPainter(ImageCache images, Brush brush, float scale) : IDisposable
{
    private const float PressDepth = 2;

    /// <summary>What a switched-off button holds shows at this share of its alpha.</summary>
    private const float DisabledFade = 0.7f;
    private static readonly Color PressedShade = new(0.85f, 0.85f, 0.85f);

    private readonly CachedLayer layer = new();
    private float canvasHeight;
    private bool isMarking;

    public void Paint(SKCanvas canvas, Stage stage)
    {
        canvasHeight = stage.CanvasSize.Y;
        canvas.ResetMatrix();
        canvas.Scale(stage.PixelsPerUnit / scale);
        Paint(canvas, stage.Scene.Canvas, 1);
    }

    /// <summary>All that the painting of the stage's widgets reads, taken together, but for the scale of the window.</summary>
    public static int Look(Stage stage) => HashCode.Combine(Look(stage.Scene.Canvas, 1), stage.CanvasSize);

    /// <summary>On a graphics card, paints through a layer that keeps the widgets while they look the same.</summary>
    /// <param name="window">The size of the window, which a clip on the canvas would hide.</param>
    public void PaintThroughLayer(SKCanvas canvas, Stage stage, GRContext gpu, int look, SKSizeI window)
    {
        // A window resized to the same shape shows the same widgets, larger or smaller. Until this painter's successor at
        // the new scale takes over, its layer is stretched: painting it at a size it will not keep would only hold the
        // first frame up.
        if (stage.PixelsPerUnit != scale && layer.Holds(look))
        {
            layer.Draw(canvas, window);
            return;
        }

        if (!layer.TryOpen(window, gpu, look, out var repaint))
        {
            Paint(canvas, stage);
            return;
        }

        if (repaint != null)
        {
            isMarking = true;
            Paint(repaint, stage);
            isMarking = false;
            layer.Close();
        }

        layer.Draw(canvas, window);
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

    /// <summary>All that the painting of a widget and its children reads, taken together.</summary>
    private static int Look(Widget widget, float alpha)
    {
        alpha *= widget.Alpha;
        if (IsHidden(widget, alpha))
        {
            return 0;
        }

        var look = new HashCode();
        look.Add(alpha);
        look.Add(widget.Bounds);
        look.Add(Looks.Of(widget));
        var dimmed = ChildAlpha(widget, alpha);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
            {
                look.Add(Look(child, dimmed));
            }
        }

        return look.ToHashCode();
    }

    private static bool IsHidden(Widget widget, float alpha) => !widget.Active || alpha <= 0;

    private static float ChildAlpha(Widget parent, float alpha) => parent is Button { Interactable: false } ? alpha * DisabledFade : alpha;

    private CardImage SkinImage(Picture skin) => images.Get(skin, ImageCache.NaturalSize(skin) * scale);

    private (CardImage Image, Vector2 Size) Fitted(Picture picture, Vector2 room, bool covers)
    {
        // A covering picture follows the window's shape, so its size goes in steps: a resize must not fill the cache.
        const float CoverStep = 1 / 8f;
        var natural = ImageCache.NaturalSize(picture);
        var fit = room / natural;
        var zoom = covers ? MathF.Max(fit.X, fit.Y) : MathF.Min(fit.X, fit.Y);
        var sharpness = covers ? MathF.Ceiling(zoom / CoverStep - 0.01f) * CoverStep : zoom;
        return (images.Get(picture, natural * sharpness * scale), Vector2.Round(natural * zoom * scale));
    }

    private SKRect ToPixels(Rect bounds) => new(
        MathF.Round(bounds.Min.X * scale),
        MathF.Round((canvasHeight - bounds.Max.Y) * scale),
        MathF.Round(bounds.Max.X * scale),
        MathF.Round((canvasHeight - bounds.Min.Y) * scale));
}
