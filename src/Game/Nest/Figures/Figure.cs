namespace Formicary.Game.Nest;

/// <summary>How a kind of ant looks: its frames, and its size beside a worker.</summary>
public sealed record Figure(IReadOnlyList<Picture> Frames, float Size, float FramesPerSecond = 10)
{
    /// <summary>The size of the largest kind.</summary>
    public const float Largest = 1.25f;

    public static readonly Figure Worker = new(Art.Ants.Worker, 1);
    public static readonly Figure Drone = new(Art.Ants.Drone, 1.15f);
    public static readonly Figure FlyingDrone = new(Art.Ants.Flying, Largest, FramesPerSecond: 20);

    private static readonly Figure Driver = new(Art.Ants.Driver, Largest);

    private static readonly Dictionary<AntRole, Figure> ByRole = new()
    {
        [AntRole.Worker] = Worker,
        [AntRole.standard] = Worker,
        [AntRole.Drone] = Drone,
        [AntRole.Soldier] = new(Art.Ants.Soldier, Largest),
        [AntRole.AIFireAnt] = new(Art.Ants.Fire, 1),
        [AntRole.AIHoney] = new(Art.Ants.Honey, 1.2f),
        [AntRole.AICarpenter] = new(Art.Ants.Carpenter, Largest),
    };

    /// <summary>A role without a look of its own gets the driver ant's.</summary>
    public static Figure Of(AntRole role) => ByRole.GetValueOrDefault(role, Driver);

    /// <summary>Puts a new ant, moved by the walker, into a batch or into a folder within one.</summary>
    public Sprite Spawn(SceneObject parent, Vector2 position, Walker walker)
    {
        var batch = parent as SpriteBatch ?? (SpriteBatch)parent.Parent!;
        walker.Figure = this;
        return parent.Add(new Sprite(Frames[0], batch.SpriteWidth * Size / Largest) { Position = position, With = [walker] });
    }
}
