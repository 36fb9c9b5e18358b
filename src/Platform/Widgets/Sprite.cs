namespace Formicary.Platform;

/// <summary>A picture. On the canvas it fits its bounds; in a world it is centred on its position.</summary>
public sealed class Sprite : Widget
{
    public Sprite(Picture? picture, float width, float? height = null)
    {
        Picture = picture;
        Width = width;
        Height = height ?? width;
    }

    public Picture? Picture { get; set => Set(ref field, value, Affects.Look); }

    /// <summary>Other pictures that it may come to show. The renderer prepares them ahead, so that a change does not stutter.</summary>
    public IReadOnlyList<Picture> Alternatives { get; init; } = [];

    /// <summary>On the canvas: fill the bounds and lose the overhang, instead of fitting inside them.</summary>
    public bool Covers { get; init; }

    public Vector2 Size => new(Width ?? 0, Height ?? 0);

    /// <summary>In a world: the share of the camera's full detail that the picture is rasterised at. A soft backdrop needs less.</summary>
    public float Detail { get; init; } = 1;
}
