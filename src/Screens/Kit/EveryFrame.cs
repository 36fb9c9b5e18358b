namespace Formicary.Screens;

/// <summary>Runs an action in every frame in which its object is shown.</summary>
internal sealed class EveryFrame(Action action) : Component, IFrameListener
{
    public void Update() => action();
}
