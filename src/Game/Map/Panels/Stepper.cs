namespace Formicary.Game.Map;

/// <summary>A number between a minus and a plus button.</summary>
public sealed record Stepper(Button minusButton, Label amount, Button plusButton)
{
    public void Show(int number, bool canLower, bool canRaise)
    {
        amount.Text = number.Text();
        minusButton.Interactable = canLower;
        plusButton.Interactable = canRaise;
    }
}
