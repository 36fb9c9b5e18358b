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

/// <summary>Makes a button step by one when it is tapped, and by ten again and again while it is held.</summary>
public sealed class LongPress(Action step, Action stepByTen) : Component, IFrameListener
{
    private const float Interval = 0.75f;

    private bool isDown;
    private double downTime;
    private float timer = Interval;

    public void Update()
    {
        if (isDown && Time.Since(downTime) > timer)
        {
            stepByTen();
            timer += Interval;
        }
    }

    protected override void Start()
    {
        var button = (Button)Owner;
        button.PointerDown += () => (isDown, downTime) = (true, Time.Now);
        button.PointerUp += isClick =>
        {
            if (isClick && timer == Interval && button.Interactable)
            {
                step();
            }

            (isDown, timer) = (false, Interval);
        };
    }
}
