namespace Formicary.Game.Map;

/// <summary>Walks a map figure between a nest and a cell. It fades in, carries its load home and is not seen under fog.</summary>
public sealed class MapMovement(Vector2 nest, Vector2 target) : Walker, IFrameListener
{
    private const float duration = 4;

    private readonly GridBuilder grid = GridBuilder.instance;
    private double startTime;
    private bool isFadingOut;
    private Sprite? resObject;

    public bool IsHomeward { get; set; }

    /// <summary>The figure vanishes at the cell instead of turning back.</summary>
    public bool killOnArrival { get; init; }

    public ResType resource { get; init; } = ResType.None;

    protected override float RotationSpeed => 2;

    private Vector2 currentTarget => IsHomeward ? nest : target;

    public void Update()
    {
        StepToward(currentTarget, Time.Delta);
        Animate(Time.Delta);
        var distance = DistanceTo(currentTarget);
        if (!killOnArrival && distance < 20)
        {
            IsHomeward = !IsHomeward;
            resObject?.Active = IsHomeward;
        }
        else if (killOnArrival && distance <= 4)
        {
            Owner.Destroy();
        }
        else if (killOnArrival && distance < 50 && !isFadingOut)
        {
            (isFadingOut, startTime) = (true, Time.Now);
        }

        var fade = Maths.SmoothStep(0, 1, Time.Since(startTime) / duration);
        Owner.Alpha = grid.CellAt(Owner.Position) is { tileState.IsFogged: true } ? 0 : isFadingOut ? 1 - fade : fade;
    }

    protected override void Start()
    {
        startTime = Time.Now;
        speed = Dice.Range(13f, 20f);
        Owner.Alpha = 0;
        resObject = TakeLoad(resource);
        resObject?.Active = IsHomeward;
    }
}
