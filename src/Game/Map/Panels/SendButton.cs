namespace Formicary.Game.Map;

/// <summary>The button that gives a panel's order. When the order cannot be given, it says what is short.</summary>
public static class SendButton
{
    public const string Send = "派遣";
    public const string NoSoldiers = "没有足够的兵蚁";
    public const string NoWorkers = "没有足够的工蚁";
    public const string NoWorkersAtAll = "没有\r\n足够的工蚁";

    public static void Offer(Button button, bool isPossible, string action, string shortage)
    {
        button.Interactable = isPossible;
        (button.Caption.Text, button.Caption.FontSize) = isPossible ? (action, 30) : (shortage, 24);
    }
}
