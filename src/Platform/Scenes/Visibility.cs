namespace Formicary.Platform;

/// <summary>Runs actions when its object is shown or hidden, for bindings too small to be a component of their own.</summary>
public sealed class Visibility(Action? shown = null, Action? hidden = null) : Component
{
    protected override void OnShown() => shown?.Invoke();

    protected override void OnHidden() => hidden?.Invoke();
}
