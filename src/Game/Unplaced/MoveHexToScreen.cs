namespace Formicary.Game.Unplaced;

/// <summary>Makes its object jitter. Each step starts from the last, so the object wanders off.</summary>
public sealed class MoveHexToScreen : Component, IFrameListener
{
    private const float Reach = 0.25f;

    public SceneObject mainPosition { get; private set; } = null!;

    public void Update() => Owner.Location = mainPosition.Location + Dice.InsideUnitSphere() * Reach;

    protected override void Start() => mainPosition = Owner;
}
