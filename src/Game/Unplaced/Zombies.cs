namespace Formicary.Game.Unplaced;

/// <summary>Runs a sprite through its pictures, haltingly: each change of picture comes after a random delay.</summary>
public sealed class ZombieAnimator : Component, IFrameListener
{
    private const int DelayLimit = 7;

    public required IReadOnlyList<Picture> sprites { get; init; }
    public required float framesPerSecond { get; init; }
    public Sprite? spriteRenderer { get; private set; }

    public void Update() => Scene.Current.After(Dice.Range(0, DelayLimit), RandomDelay);

    public void RandomDelay()
    {
        if (spriteRenderer != null && sprites.Count > 0)
        {
            spriteRenderer.Picture = sprites[(int)(Time.Since(Scene.Current.StartedAt) * framesPerSecond) % sprites.Count];
        }
    }

    protected override void Start() => spriteRenderer = Owner as Sprite;
}

/// <summary>Walks its object in one direction, to the left at first, and turns it to face that way.</summary>
public sealed class ZombieController : Component, IFrameListener
{
    public required float moveSpeed { get; init; }
    public required float turnSpeed { get; init; }
    public Vector3 moveDirection { get; set; }

    public void Update()
    {
        Owner.Location += moveDirection * moveSpeed * Time.Delta;
        Owner.Rotation = Maths.LerpAngle(Owner.Rotation, Maths.Heading(moveDirection.AsVector2()), turnSpeed * Time.Delta);
    }

    protected override void Start() => moveDirection = -Vector3.UnitX;
}
