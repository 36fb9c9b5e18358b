namespace Formicary.Platform;

/// <summary>A rectangle on the canvas, as large as its content unless given a size. Its children lie over each other.</summary>
public class Widget : SceneObject
{
    public float? Width { get; set => Set(ref field, value, Affects.Layout); }

    public float? Height { get; set => Set(ref field, value, Affects.Layout); }

    public float MinWidth { get; init; }

    public float MaxHeight { get; init; } = float.PositiveInfinity;

    /// <summary>The margin kept free inside, left and right and above and below.</summary>
    public Vector2 Padding { get; set => Set(ref field, value, Affects.Layout); }

    /// <summary>The point of the offered room from which <see cref="SceneObject.Position"/> counts.</summary>
    public Vector2 Anchor { get; set => Set(ref field, value, Affects.Layout); } = Anchors.Center;

    /// <summary>The point of this widget that stands at its position; the same as the anchor unless given.</summary>
    public Vector2? Pivot { get; set => Set(ref field, value, Affects.Layout); }

    public Stretch Stretch { get; set => Set(ref field, value, Affects.Layout); }

    /// <summary>A picture stretched behind the children. A widget with a skin swallows presses.</summary>
    public virtual Picture? Skin { get; set => Set(ref field, value, Affects.Look); }

    /// <summary>Multiplies the colours of the skin or picture; of a label, it is the colour of the text.</summary>
    public Color Color { get; set => Set(ref field, value, Affects.Look); } = Color.White;

    /// <summary>A flat colour behind everything else of this widget.</summary>
    public Color Fill { get; set => Set(ref field, value, Affects.Look); }

    /// <summary>Where the last layout put the widget.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The size that the widget asked for in the last layout.</summary>
    public Vector2 Wanted { get; private set; }

    protected virtual bool TakesPresses => Skin != null;

    /// <summary>Places the widget within the room that its parent offers.</summary>
    public void Place(Rect room)
    {
        var size = new Vector2(
            (Stretch & Stretch.Across) != 0 ? room.Size.X : Wanted.X, (Stretch & Stretch.Down) != 0 ? room.Size.Y : Wanted.Y);
        Arrange(new Rect(room.Min + room.Size * Anchor - size * (Pivot ?? Anchor) + Position, size));
    }

    internal Vector2 Measure()
    {
        // The content is measured first, so that a narrowest width can depend on it.
        var content = MeasureContent() + 2 * Padding;
        var width = MathF.Max(Width ?? MathF.Max(MinWidth, content.X), Narrowest);
        return Wanted = new Vector2(width, Height ?? MathF.Min(MaxHeight, content.Y));
    }

    internal void Arrange(Rect bounds)
    {
        Bounds = bounds;
        ArrangeContent(bounds.Shrink(Padding));
    }

    internal virtual Widget? HitTest(Vector2 point)
    {
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (ActiveChild(i)?.HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return TakesPresses && Bounds.Contains(point) ? this : null;
    }

    internal virtual void OnPress(Vector2 position)
    {
    }

    internal virtual void OnRelease(bool isClick)
    {
    }

    /// <summary>Drags go up the tree until a list or a slider takes them, and the wheel until a list does.</summary>
    internal virtual void OnDrag(Vector2 position, Vector2 movement) => (Parent as Widget)?.OnDrag(position, movement);

    internal virtual void OnWheel(float notches) => (Parent as Widget)?.OnWheel(notches);

    protected Widget? ActiveChild(int index) => Children[index] is Widget { Active: true } child ? child : null;

    protected virtual Vector2 MeasureContent()
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            size = Vector2.Max(size, ActiveChild(i)?.Measure() ?? size);
        }

        return size;
    }

    /// <summary>The least width, even when the widget was given a width.</summary>
    protected virtual float Narrowest => 0;

    protected virtual void ArrangeContent(Rect inside)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            ActiveChild(i)?.Place(inside);
        }
    }
}
