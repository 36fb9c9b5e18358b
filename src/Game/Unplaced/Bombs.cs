namespace Formicary.Game.Unplaced;

/// <summary>Hurls the <see cref="Body"/> on its object down, and goes off in the first trigger it meets.</summary>
public sealed class Bomb : Component, ITriggerListener
{
    private const float CraterSize = 10;

    public float additionalDownwardForce { get; init; } = 1000;

    public Func<SceneObject>? explosion { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (explosion != null)
        {
            Scene.Current.Spawn(explosion, Owner.Location, Owner.Rotation);
        }

        other.Owner.Get<TerrainDeformer>()?.BlowCrater(Owner.Location, CraterSize);
        Owner.Destroy();
    }

    protected override void Start() => Owner.Get<Body>()!.AddForce(-Vector3.UnitY * additionalDownwardForce);
}

/// <summary>Drops shells at uneven intervals from a level rectangle round its object.</summary>
public sealed class Bombardment : Component, IFrameListener
{
    private const float LongestDelay = 1.25f;

    public required Func<SceneObject> shell { get; init; }
    public float width { get; init; }
    public float depth { get; init; }

    /// <summary>The shortest time between two shells.</summary>
    public float rate { get; init; } = 0.5f;
    public double nextLaunch { get; set; }

    public void Update()
    {
        if (Time.Now > nextLaunch)
        {
            nextLaunch = Time.Now + rate + Dice.Range(0, LongestDelay);
            var scatter = new Vector3(Dice.Range(-width / 2, width / 2), 0, Dice.Range(-depth / 2, depth / 2));
            Scene.Current.Spawn(shell, Owner.Location + scatter, Owner.Rotation);
        }
    }
}
