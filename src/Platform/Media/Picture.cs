namespace Formicary.Platform;

/// <summary>A drawing among the assets, by its path without the ending.</summary>
/// <param name="border">For a skin: how much of each edge keeps its size when the middle is stretched.</param>
public sealed class Picture(string name, float border = 0)
{
    public string Name => name;

    public float Border => border;

    /// <summary>
    /// Triangles, three corners each, that hold all of the picture that shows, in units of its box from the top left corner.
    /// The rest is empty, and a painter may leave it out. None means the whole box.
    /// </summary>
    public IReadOnlyList<Vector2>? Footprint { get; init; }

    public override string ToString() => name;
}
