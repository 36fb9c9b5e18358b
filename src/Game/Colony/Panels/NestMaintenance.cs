namespace Formicary.Game.Colony;

/// <summary>The maintenance panel. Its screen is built by <c>NestMaintenanceBuilder</c>.</summary>
public sealed class NestMaintenance : Controller<NestMaintenance>
{
    /// <summary>Turns for as long as it is shown.</summary>
    public required SceneObject gears { get; init; }

    /// <summary>What hibernation does, and how many ants it would leave out in the cold.</summary>
    public required Label hibernationNote { get; init; }

    /// <summary>The ants still out, or on their way home, die at the year's end, which hibernation reaches at once.</summary>
    public static string HibernationText(int antsOut) => "仅限冬天：下一回合直接睡到初春。\n" + (antsOut > 0
        ? $"<color=red>还有 {antsOut} 只蚂蚁在外面或在回家路上，冬眠会冻死它们。</color>"
        : "留在野外的蚂蚁会冻死。");

    public void SetNMText()
    {
        var colony = GameLogic.instance;
        colony.ShowTasks();
        hibernationNote.Text = HibernationText(MapLogic.instance.AntsOutInTheCold);
        GUILink.guiLink.NM_HibernateButton.Interactable = colony.turn >= Season.EarlyWinter && !colony.dronesLeaving;
        GearToggle(colony.IsAnyTaskRunning);
    }

    public void GearToggle(bool setactive) => gears.Active = setactive;

    protected override void OnShown() => SetNMText();
}
