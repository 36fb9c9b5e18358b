namespace Formicary.Game.Colony;

/// <summary>The maintenance panel. Its screen is built by <c>NestMaintenanceBuilder</c>.</summary>
public sealed class NestMaintenance : Controller<NestMaintenance>
{
    /// <summary>Turns for as long as it is shown.</summary>
    public required SceneObject gears { get; init; }

    public void SetNMText()
    {
        var colony = GameLogic.instance;
        colony.ShowTasks();
        GUILink.guiLink.NM_HibernateButton.Interactable = colony.turn >= Season.EarlyWinter && !colony.dronesLeaving;
        GearToggle(colony.IsAnyTaskRunning);
    }

    public void GearToggle(bool setactive) => gears.Active = setactive;

    protected override void OnShown() => SetNMText();
}
