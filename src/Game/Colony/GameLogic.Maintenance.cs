/*
 * Runs the nest's standing tasks and the plan to hibernate. NestMaintenance flips a switch, and
 * Toggle moves a crew of five out of workerAnts or back into it. NextTurn calls NM_Effect before
 * the season advances, and Feed later calls off tasks that the sugar can't support. Hibernation
 * holds no crew and makes NextTurn take its other path.
 */
namespace Formicary.Game.Colony;

/// <summary>What the maintenance panel can switch on and off.</summary>
public enum MaintenanceTask
{
    Repair,
    Remove,
    Expand,
    Hibernate,
}

public sealed partial class GameLogic
{
    /// <summary>The workers that a running task holds.</summary>
    public const int TaskCrew = 5;

    /// <summary>
    /// While one of the three task flags is set, its crew is missing from workerAnts. Setting a
    /// flag without Toggle would make five workers appear or vanish.
    /// </summary>
    public bool NM_repair;
    public bool NM_remove;
    public bool NM_expand;
    public bool NM_hibernate;

    /// <summary>
    /// Hibernation is left out because it holds no workers. Feed also relies on this: a crew at
    /// work means that the queen is not alone.
    /// </summary>
    public bool IsAnyTaskRunning => NM_repair || NM_remove || NM_expand;

    /// <summary>Starts a task or stops it, or plans hibernation or calls it off.</summary>
    public void NestMaintenance(MaintenanceTask selection)
    {
        switch (selection)
        {
            case MaintenanceTask.Repair:
                Toggle(ref NM_repair);
                break;
            case MaintenanceTask.Remove:
                Toggle(ref NM_remove);
                break;
            case MaintenanceTask.Expand:
                Toggle(ref NM_expand);
                break;
            case MaintenanceTask.Hibernate:
                // Hibernate calls this a second time to cancel the plan once the winter is over,
                // so it has to flip the value and not just set it.
                NM_hibernate = !NM_hibernate;
                guiLink.NM_HibernateButton.Caption.Text = NM_hibernate ? "已计划" : "冬眠";
                guiLink.nextTurnButtonText.Text = NM_hibernate ? "冬眠" : "下一回合";
                break;
        }

        // Runs after a refused start as well, when the texts simply stay the same.
        ShowTasks();
        UpdateNumbers();
        guiLink.gears.Active = IsAnyTaskRunning;
    }

    /// <summary>One turn's work of the running tasks.</summary>
    public void NM_Effect()
    {
        if (NM_repair)
        {
            NestHealth += 4;
        }

        if (NM_remove)
        {
            DeadSoldierAnts -= 4;
            DeadWorkerAnts -= 4;
        }

        if (NM_expand)
        {
            // The gains add up: ten turns of expanding give room for 30 more sugar, 30 protein, 10
            // material and 10 workers.
            carbonMax += 3;
            proteinMax += 3;
            constructionMaterialMax += 1;
            workerMax += 1;
            // Room for soldiers grows only while the nest has barracks.
            soldierMax += BuildingGridLogic.buildGridLogic.HasRoom(RoomType.soldierbarracks) ? 1 : 0;
        }

        UpdateNumbers();
    }

    internal void ShowTasks()
    {
        guiLink.NM_Repair.Text = Status(NM_repair);
        guiLink.NM_Remove.Text = Status(NM_remove);
        guiLink.NM_Expand.Text = Status(NM_expand);

        static string Status(bool isRunning) => isRunning ? "工作中" : "派遣";
    }

    /// <summary>Whether a task runs, or hibernation is planned.</summary>
    public bool IsSwitchedOn(MaintenanceTask task) => task switch
    {
        MaintenanceTask.Repair => NM_repair,
        MaintenanceTask.Remove => NM_remove,
        MaintenanceTask.Expand => NM_expand,
        _ => NM_hibernate,
    };

    private void Toggle(ref bool isRunning)
    {
        // Only a start needs workers, so a task can be stopped even when none are left. Five are
        // just enough and leave none in the nest.
        if (!isRunning && workerAnts < TaskCrew)
        {
            guiLink.ShowErrorMessage(Notice.Workers);
            return;
        }

        isRunning = !isRunning;
        // The flag has already flipped, so it tells the direction: starting with 12 workers leaves
        // 7, and stopping brings back 12.
        WorkerAnts += isRunning ? -TaskCrew : TaskCrew;
    }
}
