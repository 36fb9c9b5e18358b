/*
 * Swaps the two cameras together with the buttons that belong to each view, so both methods must
 * switch the same set of objects in opposite directions. Returning to the nest also ends the map
 * visit: it closes the event panel, settles the ants through Ant and unlocks the map.
 */
namespace Formicary.Game.Map;

/// <summary>Switches between the nest view and the map view.</summary>
public sealed class BackToNest : Controller<BackToNest>
{
    public required SceneObject mapCamera { get; init; }
    public required SceneObject nestCamera { get; init; }

    /// <summary>The buttons that only the nest view has.</summary>
    public required SceneObject buttonGroup { get; init; }
    public required SceneObject backButton { get; init; }
    public required SceneObject scoutButton { get; init; }
    public required SoundSource audiosource { get; init; }

    public void GoToMap()
    {
        nestCamera.Hide();
        mapCamera.Show();
        buttonGroup.Hide();
        backButton.Show();
        ScoutPopUp.instance.EnableScoutButton();
    }

    public void ExecuteBackToNest()
    {
        mapCamera.Hide();
        nestCamera.Show();
        MapEventHandler.instance.HidePanel();
        buttonGroup.Show();
        backButton.Hide();
        audiosource.Play();
        Ant.instance.SyncAnts();
        Ant.instance.KillDiscoveryAnts();
        MapLogic.instance.UnlockMap();
        // GoToMap does not show this button itself but leaves that side to ScoutPopUp.
        scoutButton.Hide();
        AdManager.adInstance.HideBanner();
    }
}
