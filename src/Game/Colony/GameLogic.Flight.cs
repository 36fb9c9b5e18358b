/*
 * Runs the nuptial flight, one stage for each season step. ReleaseDrones only sets dronesLeaving;
 * IncreaseTurn then calls DronesAreLeaving, which thins the swarm and leaves the outcome in
 * dStages for TakeFlightNews. EndFlight clears the state after a failure or a success, so that
 * another swarm can be released.
 */
namespace Formicary.Game.Colony;

// The drone flight, which wins the game.
public sealed partial class GameLogic
{
    public bool dronesLeaving;

    /// <summary>The stage that runs next.</summary>
    public int droneStages;
    public FlightNews dStages = FlightNews.None;
    public bool gameWon;

    public void ReleaseDrones()
    {
        if (drones <= 0)
        {
            guiLink.ShowErrorMessage(Notice.Drones);
            return;
        }

        // The drones stay in the nest's count and go on eating until the flight ends.
        dronesLeaving = true;
        LockDroneButtons();
    }

    public void DronesAreLeaving()
    {
        // Kept in a local because droneStages changes below.
        var stage = droneStages;
        if (stage is < 0 or > DroneFlight.LastStage)
        {
            return;
        }

        // Only the last two stages are flown in the open, where winter kills.
        Drones = DroneFlight.Survivors(drones, stage);
        // The season is still the one being left, since IncreaseTurn advances it afterwards. The
        // toll alone can end a small swarm: a single drone at stage 2 rounds to 0 or 1, and losing
        // one more leaves none.
        if (drones <= 0 || (stage >= 2 && turn >= Season.EarlyWinter))
        {
            EndFlight(FlightNews.Failed);
        }
        else if (stage < DroneFlight.LastStage)
        {
            // The cast holds because the first values of FlightNews follow the stage numbers from
            // 0.
            dStages = (FlightNews)stage;
            droneStages++;
        }
        else
        {
            EndFlight(FlightNews.Succeeded);
            FoundColony();
        }
    }

    internal void LockDroneButtons()
    {
        guiLink.releaseDroneButton.Interactable = guiLink.hatchDroneButton.Interactable = false;
        guiLink.releaseDroneButtonText.Text = "雄蚁离开...";
    }

    private void EndFlight(FlightNews outcome)
    {
        guiLink.releaseDroneButton.Interactable = true;
        guiLink.releaseDroneButtonText.Text = "雄蚁";
        // Also on success, as the survivors have left for their new nest.
        Drones = 0;
        dStages = outcome;
        droneStages = 0;
        dronesLeaving = false;
    }

    private void FoundColony()
    {
        // The score doubles and the win screen shows only for the first success; later ones still
        // add a drone colony and send the figures.
        if (!gameWon)
        {
            score *= 2;
            guiLink.winScreen.Show();
            gameWon = true;
        }

        AIController.instance.AddDroneAI(playerdrones: true, AntRole.standard);
        Analytics.Send("win", ("分", score));
    }
}
