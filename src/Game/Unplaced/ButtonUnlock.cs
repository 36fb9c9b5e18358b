/*
 * Reveals the parts of a build button that suit its room, then its add-ons one at a time. Activate
 * stores the room number and sets states to 1, which BuildAddon reads to choose the next add-on.
 * Both report to EventPanelHandler, except when Activate is given Quietly.
 */
namespace Formicary.Game.Unplaced;

/// <summary>Shows what a button of a build panel has unlocked. No shipped scene places it.</summary>
public sealed class ButtonUnlock : Component
{
    private const string Baseline = "Baseline";

    /// <summary>Activates the button without reporting a new room.</summary>
    private const int Quietly = 9;

    /// <summary>1 after <see cref="Activate"/>, and one more for each add-on.</summary>
    public int states;
    public int roomIdentifier;

    public SceneObject? firstAddon { get; init; }
    public SceneObject? secondAddon { get; init; }
    public SceneObject? hatchWorkerButton { get; init; }
    public SceneObject? hatchSoldierButton { get; init; }
    public SceneObject? hatchDroneButton { get; init; }
    public Button? buildDroneRoomButton { get; init; }
    public Label? droneButtonText { get; init; }
    public SceneObject? secondOverlay { get; init; }

    /// <summary>
    /// Without an overlay this is an empty list, so the lookups by index find null and do nothing
    /// instead of throwing.
    /// </summary>
    private IReadOnlyList<SceneObject> sOIcons => secondOverlay?.Children ?? [];

    public void Activate(int roomIdentifier)
    {
        Owner.Show();
        states = 1;
        this.roomIdentifier = roomIdentifier;
        switch (roomIdentifier)
        {
            case 0:
                hatchSoldierButton?.Show();
                break;
            case 1:
                hatchWorkerButton?.Show();
                break;
            case 2 or 6:
                ShowIcon(2);
                (sOIcons.ElementAtOrDefault(3) as Label)?.Text = "+100";
                break;
            case 3:
                hatchDroneButton?.Show();
                droneButtonText?.Text = "Limit Reached";
                buildDroneRoomButton?.Interactable = false;
                break;
            case 4:
                ShowIcon(0);
                break;
            case 5:
                ShowIcon(1);
                break;
            case Quietly:
                // Returning here skips the RoomBuilt event below, which every other number
                // reaches, even one without a case.
                return;
        }

        EventPanelHandler.instance.BuildEvent(BuildNews.RoomBuilt);
    }

    public int BuildAddon()
    {
        // The first call after Activate shows firstAddon and moves states to 2; the second shows
        // secondAddon and moves it to 3. From then on, as before Activate, a call shows nothing
        // and logs the name.
        if (states is 1 or 2)
        {
            (states == 1 ? firstAddon : secondAddon)?.Show();
            states++;
        }
        else
        {
            Log.Info(Owner.Name);
        }

        EventPanelHandler.instance.BuildEvent(BuildNews.AddonBuilt);
        return roomIdentifier;
    }

    /// <summary>Has no effect: the drones are counted by the colony.</summary>
    public void ChangeDroneCount(int amount)
    {
    }

    protected override void Start()
    {
        if (Owner.Name == Baseline)
        {
            Activate(Quietly);
            // This must follow Activate, which has just stored 9 as the room. BuildAddon then
            // returns 2, though the icon and label of room 2 were not shown.
            roomIdentifier = 2;
        }
    }

    private void ShowIcon(int index)
    {
        secondOverlay?.Show();
        sOIcons.ElementAtOrDefault(index)?.Show();
    }
}
