namespace Formicary.Game.Map;

/// <summary>Keeps the list out of the way while its own object is shown.</summary>
public sealed class EventToggler : Component
{
    protected override void OnShown() => MapEventHandler.instance.HidePanel();

    protected override void OnHidden() => MapEventHandler.instance.MakePanelVisible();
}
