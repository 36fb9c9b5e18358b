namespace Formicary.Game.Map;

/// <summary>The landscape, nest or outpost on a cell, turned by a random multiple of 60 degrees.</summary>
public sealed class TileModel : SceneObject
{
    /// <summary>A hair larger than a cell, so that neighbours leave no seam.</summary>
    public static readonly Vector2 Size = new(220, 192);

    private readonly Sprite summer;
    private readonly Sprite ground;

    public TileModel(ModelTemplate template)
    {
        Name = template.Name;
        Rotation = 60 * Dice.Range(1, 7);
        summer = Add(new Sprite(template.Pictures[0], Size.X, Size.Y));
        ground = Add(new Sprite(template.Pictures[1], Size.X, Size.Y) { Alpha = 0 });
    }

    public Picture? Picture => summer.Picture;

    /// <summary>How far the winter picture, with its snow and its thinned plants, has covered the summer one.</summary>
    public float SnowCover
    {
        get => ground.Alpha;
        set => (ground.Alpha, summer.Active) = (value, value < 1);
    }
}
