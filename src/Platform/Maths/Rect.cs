/*
 * Derives everything from one corner and a size.
 */
namespace Formicary.Platform;

/// <summary>A rectangle from its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// The far edges are outside, so rectangles sharing an edge never both contain a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Shrink(Vector2 margin) => new(Min + margin, Size - 2 * margin);
}
