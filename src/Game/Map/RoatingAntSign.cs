namespace Formicary.Game.Map;

/// <summary>Spins the sign over the player's nest about its upright axis.</summary>
public sealed class RoatingAntSign : Component, IFrameListener
{
    private const float DegreesPerSecond = 20;

    private float angle;

    public void Update()
    {
        angle = (angle + DegreesPerSecond * Time.Delta) % 360;
        Owner.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(angle)), 1);
    }
}
