namespace Formicary.Game.Map;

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
