/*
 * Kills one ant or larva per call, or ends the game through the queen. Kill does not check the
 * counts itself: CheckButtons, run when the panel is shown and after each kill, disables the
 * button of any group that is empty, which keeps counts from going below zero.
 */
namespace Formicary.Game.Colony;

/// <summary>Whom the cull panel can kill.</summary>
public enum Cull
{
    Worker,
    Soldier,
    Drone,
    Larva,
    Queen,
}

/// <summary>The cull panel: fewer mouths to feed, or an end to the game. Its screen is built by <c>KillAntsBuilder</c>.</summary>
public sealed class KillAnts : Controller<KillAnts>
{
    public required Button killWorker { get; init; }
    public required Button killSoldier { get; init; }
    public required Button killDrone { get; init; }
    public required Button killLarva { get; init; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic colony => GameLogic.instance;

    public void Kill(Cull type)
    {
        switch (type)
        {
            case Cull.Worker:
                colony.WorkerAnts--;
                // A dead worker still takes up a place: at full nest health, 20/30 becomes 19/29.
                // The setter also raises the death total.
                colony.DeadWorkerAnts++;
                break;
            case Cull.Soldier:
                colony.SoldierAnts--;
                colony.DeadSoldierAnts++;
                break;
            case Cull.Drone:
                // Drones and larvae leave no body, so no death is counted.
                colony.Drones--;
                break;
            case Cull.Larva:
                colony.Larva--;
                break;
            case Cull.Queen:
                colony.GameOverScreen(GameOverCause.Culled);
                break;
        }

        CheckButtons();
        colony.UpdateNumbers();
    }

    public void CheckButtons()
    {
        killWorker.Interactable = colony.WorkerAnts > 0;
        killSoldier.Interactable = colony.SoldierAnts > 0;
        // Drones cannot be culled while a flight is under way.
        killDrone.Interactable = colony.Drones > 0 && !colony.dronesLeaving;
        killLarva.Interactable = colony.Larva > 0;
    }

    protected override void OnShown() => CheckButtons();
}
