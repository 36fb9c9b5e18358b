namespace Formicary.Platform;

/// <summary>Draws all the sprites below it in one go. They may show only the pictures of its sheet.</summary>
public sealed class SpriteBatch : SceneObject
{
    public required IReadOnlyList<Picture> Sheet { get; init; }

    /// <summary>The width, in world units, of the largest sprite.</summary>
    public required float SpriteWidth { get; init; }

    internal override bool DrawsBelowAsOne => true;
}
