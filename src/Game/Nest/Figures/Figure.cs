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

/// <summary>What all moving figures share: steering toward a point, moving the legs, and carrying a load.</summary>
public abstract class Walker : Component
{
    /// <summary>World units per second.</summary>
    public float speed;

    private float stride;

    internal Figure Figure { get; set; } = Figure.Worker;

    protected abstract float RotationSpeed { get; }

    private Sprite Body => (Sprite)Owner;

    protected float DistanceTo(Vector2 point) => Vector2.Distance(Owner.Position, point);

    protected void StepToward(Vector2 target, float seconds)
    {
        Owner.Position = Maths.MoveTowards(Owner.Position, target, speed * seconds);
        if (Owner.Position != target)
        {
            Owner.Rotation = Maths.LerpAngle(Owner.Rotation, Maths.Heading(target - Owner.Position), seconds * RotationSpeed);
        }
    }

    protected void Animate(float seconds)
    {
        stride = (stride + seconds * Figure.FramesPerSecond) % Figure.Frames.Count;
        Body.Picture = Figure.Frames[(int)stride];
    }

    /// <summary>Puts a piece of sugar, protein or material between the jaws. Other kinds have no piece.</summary>
    protected Sprite? TakeLoad(ResType kind) => kind is ResType.Chd or ResType.Prot or ResType.Mat
        ? Body.Add(new Sprite(kind.Icon, Body.Size.X * 0.48f) { Position = new Vector2(Body.Size.X * 0.45f, 0) })
        : null;
}
