namespace Formicary.Game.Nest;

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
