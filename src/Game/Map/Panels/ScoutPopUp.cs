namespace Formicary.Game.Map;

/// <summary>Chooses the size of a scouting group. Ten scouts never miss. Its screen is built by <c>ScoutPopUpBuilder</c>.</summary>
public sealed class ScoutPopUp : Controller<ScoutPopUp>
{
    private const int UsualGroup = 5;
    private const int LargestGroup = 10;

    public int selectedAmountOfWorkers = UsualGroup;

    public required Stepper amountofWorkers { get; init; }
    public required Label text_accuracy { get; init; }
    public required Button sendButton { get; init; }

    /// <summary>The button on the map that opens this panel.</summary>
    public required SceneObject scoutButton { get; init; }

    public void EnableScoutButton() => scoutButton.Active = GameLogic.instance.scoutRoom;

    public void PlusWasPressed() => Select(selectedAmountOfWorkers + 1);

    public void MinusWasPressed() => Select(selectedAmountOfWorkers - 1);

    public void GetAccuracy() => text_accuracy.Text = (10 * selectedAmountOfWorkers).Text() + "%";

    protected override void OnShown() => Select(Math.Clamp(GameLogic.instance.WorkerAnts, 1, UsualGroup));

    private void Select(int scouts)
    {
        selectedAmountOfWorkers = scouts;
        amountofWorkers.Show(scouts, canLower: scouts > 1, canRaise: scouts < Math.Min(LargestGroup, GameLogic.instance.WorkerAnts));
        GetAccuracy();
    }
}
