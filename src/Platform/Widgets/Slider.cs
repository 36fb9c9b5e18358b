/*
 * Turns a pointer position into a value between Min and Max, and a value back into a point on the
 * track. Presses and drags both end in the setter of Value, which asks for a new layout and raises
 * Changed; ArrangeContent then puts the filling's edge and the handle at PointOf(Value).
 */
namespace Formicary.Platform;

/// <summary>A value between two bounds, shown as a filled track. It is a plain gauge unless it is interactable.</summary>
public sealed class Slider : Widget
{
    /// <summary>Raised when the value changes, whoever changed it.</summary>
    public event Action<float>? Changed;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public bool Interactable { get; init; }

    /// <summary>Fills from the right.</summary>
    public bool Reversed { get; init; }

    public Widget? Track { get; init => field = value == null ? null : Add(value); }

    public Widget? Filling { get; init => field = value == null ? null : Add(value); }

    public Widget? Handle { get; init => field = value == null ? null : Add(value); }

    public float Value
    {
        get;
        set
        {
            // Rounds before it clamps, so a bound that is not whole can still be reached. Halves
            // go to the even number: 2.5 becomes 2.
            var next = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (next != field)
            {
                // Stored before Changed is raised, so that a handler reads the new value.
                field = next;
                Invalidate(Affects.Layout);
                Changed?.Invoke(next);
            }
        }
    }

    /// <summary>The point of the canvas at which the slider has a value.</summary>
    public Vector2 PointOf(float value)
    {
        var share = Maths.Clamp01((value - Min) / (Max - Min));
        return new Vector2(Bounds.Min.X + Bounds.Size.X * (Reversed ? 1 - share : share), Bounds.Center.Y);
    }

    internal override Widget? HitTest(Vector2 point)
    {
        // Lets the outer half of the handle be grabbed at either end: a handle 20 wide adds 10 on
        // each side.
        var overhang = new Vector2((Handle?.Wanted.X ?? 0) / 2, 0);
        return Interactable && Bounds.Shrink(-overhang).Contains(point) ? this : null;
    }

    internal override void OnPress(Vector2 position) => OnDrag(position, Vector2.Zero);

    internal override void OnDrag(Vector2 position, Vector2 movement)
    {
        // On a track 200 wide from 0 to 10, a pointer 50 from the left gives 2.5, or 7.5 when
        // reversed.
        var share = (position.X - Bounds.Min.X) / Bounds.Size.X;
        Value = Maths.Lerp(Min, Max, Reversed ? 1 - share : share);
    }

    protected override void ArrangeContent(Rect inside)
    {
        var tip = PointOf(Value);
        var (left, right) = Reversed ? (tip.X, inside.Max.X) : (inside.Min.X, tip.X);
        Track?.Place(inside);
        Filling?.Place(new Rect(new Vector2(left, inside.Min.Y), new Vector2(right - left, inside.Size.Y)));
        // In a room without size, a handle with the default anchor is centred on the tip.
        Handle?.Place(new Rect(tip, Vector2.Zero));
    }
}
