/*
 * Keeps one number, the size of the harvest party, and redraws what depends on it. The button
 * handlers work out a new number and pass it through Raise or Lower to Select, which stores it,
 * updates the stepper and the send button, and has the turns recalculated. Showing the panel
 * enters the same path with a default party.
 */
namespace Formicary.Game.Map;

/// <summary>
/// Chooses how many workers go to empty a tile or an outpost's store, and says how long they would take. Its screen is built by
/// <c>HarvestPopupBuilder</c>.
/// </summary>
public sealed class HarvestPopup : Component
{
    private const int UsualParty = 10;

    public int selectedAmountOfWorkers = UsualParty;

    public required Stepper amountofWorkers { get; init; }
    public required Label textTurnsUntilDone { get; init; }
    public required Button sendButton { get; init; }

    private static int WorkersAtHome => GameLogic.instance.WorkerAnts;

    public void PlusWasPressed() => Raise(selectedAmountOfWorkers + 1);

    public void MinusWasPressed() => Lower(selectedAmountOfWorkers - 1);

    public void Plus10() => Raise(Math.Min(selectedAmountOfWorkers + 10, WorkersAtHome));

    public void Minus10() => Lower(Math.Max(selectedAmountOfWorkers - 10, 1));

    public void GetTurnsUntilFinished()
    {
        if (MapLogic.instance.SelectedTile is not { } tile)
        {
            Analytics.Send("ST null in HarvestPopUp", ("Count", 1));
            return;
        }

        var workers = selectedAmountOfWorkers;
        // Divides as float and rounds up, so a remainder counts as a full turn: a stock of 25 with
        // 10 workers gives 3, not 2.
        textTurnsUntilDone.Text = workers <= 0 ? "X" : ((int)MathF.Ceiling(tile.Stock / (float)workers)).Text();
    }

    protected override void OnShown()
    {
        // One worker at home starts the party at 0 with plus enabled; 6 start it at 6, and 40 at
        // 10.
        var workers = WorkersAtHome < 2 ? 0 : Math.Min(WorkersAtHome, UsualParty);
        Select(workers, canLower: workers > 0, canRaise: workers < WorkersAtHome);
    }

    private void Raise(int workers) => Select(workers, canLower: workers > 0, canRaise: workers < WorkersAtHome);

    private void Lower(int workers) => Select(workers, canLower: workers > 1, canRaise: true);

    private void Select(int workers, bool canLower, bool canRaise)
    {
        // Stored first, because GetTurnsUntilFinished reads this field.
        selectedAmountOfWorkers = workers;
        amountofWorkers.Show(workers, canLower, canRaise);
        sendButton.Interactable = workers >= 1 && workers <= WorkersAtHome;
        GetTurnsUntilFinished();
    }
}
