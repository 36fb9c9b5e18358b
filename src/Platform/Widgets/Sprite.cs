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

    public Picture? Picture { get; set; }

    /// <summary>On the canvas: fill the bounds and lose the overhang, instead of fitting inside them.</summary>
    public bool Covers { get; init; }

    public Vector2 Size => new(Width ?? 0, Height ?? 0);
}

/// <summary>Draws all the sprites below it in one go. They may show only the pictures of its sheet.</summary>
public sealed class SpriteBatch : SceneObject
{
    public required IReadOnlyList<Picture> Sheet { get; init; }

    /// <summary>The width, in world units, of the largest sprite.</summary>
    public required float SpriteWidth { get; init; }
}
