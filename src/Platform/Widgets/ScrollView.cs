namespace Formicary.Platform;

/// <summary>A window onto one tall child, moved by the wheel or by dragging.</summary>
public sealed class ScrollView : Widget
{
    private const float UnitsPerNotch = 60;

    /// <summary>How much of the child lies above the window.</summary>
    public float Offset { get; private set => Set(ref field, value, Affects.Layout); }

    /// <summary>How much taller the child is than the window.</summary>
    public float Overflow { get; private set => Set(ref field, value, Affects.Look); }

    protected override bool TakesPresses => true;

    internal override Widget? HitTest(Vector2 point) => Bounds.Contains(point) ? base.HitTest(point) : null;

    internal override void OnDrag(Vector2 position, Vector2 movement) => Offset += movement.Y;

    internal override void OnWheel(float notches) => Offset -= notches * UnitsPerNotch;

    protected override void ArrangeContent(Rect inside)
    {
        var child = (Widget)Children[0];
        Overflow = MathF.Max(0, child.Wanted.Y - inside.Size.Y);
        Offset = Math.Clamp(Offset, 0, Overflow);
        var bottom = inside.Max.Y + Offset - child.Wanted.Y;
        child.Place(new Rect(inside.Min with { Y = bottom }, inside.Size with { Y = child.Wanted.Y }));
    }
}
