namespace Formicary.Platform;

/// <summary>Lines its active children up. Those that stretch along the line share the room that is left over.</summary>
public abstract class Lineup(Vector2 direction, Stretch growers) : Widget
{
    private readonly Vector2 along = direction;
    private readonly Stretch growing = growers;

    public float Spacing { get; set => Set(ref field, value, Affects.Layout); } = 10;

    protected override Vector2 MeasureContent()
    {
        var largest = Vector2.Zero;
        var length = -Spacing;
        for (var i = 0; i < Children.Count; i++)
        {
            if (ActiveChild(i)?.Measure() is { } size)
            {
                largest = Vector2.Max(largest, size);
                length += Length(size) + Spacing;
            }
        }

        return WithLength(largest, MathF.Max(0, length));
    }

    protected override void ArrangeContent(Rect inside)
    {
        var spare = Length(inside.Size) + Spacing;
        var growers = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (ActiveChild(i) is { } child)
            {
                spare -= Length(child.Wanted) + Spacing;
                growers += (child.Stretch & growing) != 0 ? 1 : 0;
            }
        }

        var offset = growers == 0 ? spare / 2 : 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (ActiveChild(i) is { } child)
            {
                var length = Length(child.Wanted) + ((child.Stretch & growing) != 0 ? spare / growers : 0);

                // Rows run from the left, columns from the top, against the y axis.
                var start = along == Vector2.UnitX ? offset : inside.Size.Y - offset - length;
                child.Place(new Rect(inside.Min + along * start, WithLength(inside.Size, length)));
                offset += length + Spacing;
            }
        }
    }

    private float Length(Vector2 size) => Vector2.Dot(size, along);

    private Vector2 WithLength(Vector2 size, float length) => size * (Vector2.One - along) + along * length;
}

/// <summary>Children side by side, from the left.</summary>
public sealed class Row() : Lineup(Vector2.UnitX, Stretch.Across);

/// <summary>Children one below the other.</summary>
public sealed class Column() : Lineup(Vector2.UnitY, Stretch.Down);
