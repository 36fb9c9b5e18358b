namespace Formicary.Game.Scenes;

/// <summary>Fades a panel in as it opens.</summary>
internal sealed class Rise : Component, IFrameListener
{
    private const float Seconds = 0.1f;

    public void Update() => Owner.Alpha = MathF.Min(1, Owner.Alpha + Time.Delta / Seconds);

    protected override void OnShown() => Owner.Alpha = 0.3f;
}

/// <summary>Turns a gear.</summary>
internal sealed class Spin : Component, IFrameListener
{
    public void Update() => Owner.Rotation = (Owner.Rotation - 90 * Time.Delta) % 360;
}

/// <summary>Runs an action in every frame in which its object is shown.</summary>
internal sealed class EveryFrame(Action action) : Component, IFrameListener
{
    public void Update() => action();
}
