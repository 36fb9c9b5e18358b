namespace Formicary.Game.Map;

/// <summary>Walks a map figure between a nest and a cell. It fades in, carries its load home and is not seen under fog.</summary>
public sealed class MapMovement : Walker, IFrameListener
{
    private const float duration = 4;

    /// <summary>The map's builder, <see cref="GridBuilder"/>, which holds the tiles.</summary>
    private readonly GridBuilder grid = GridBuilder.instance;

    /// <summary>Which view is on show, the map's or the nest's.</summary>
    private readonly BackToNest views = BackToNest.instance;
    private Vector2 nest;
    private Vector2 target;
    /// <summary>How long the figure has walked since its fade began.</summary>
    private float fading;
    private bool killOnArrival;
    private bool isFadingOut;
    private ResType resource;
    private Sprite? resObject;

    public bool IsHomeward { get; private set; }

    protected override float RotationSpeed => 2;

    private Vector2 currentTarget => IsHomeward ? nest : target;

    /// <summary>Gives a new figure its route.</summary>
    /// <param name="direction">An odd one sets out for home, an even one for the cell.</param>
    /// <param name="aiNest">The home end; none for the player's nest.</param>
    /// <param name="kill">The figure vanishes at the cell instead of turning back.</param>
    public void SetUp(Tile cell, int direction, Tile? aiNest, bool kill, ResType requRes)
    {
        (target, nest) = (cell.Position, (aiNest ?? grid.startTile).Position);
        (IsHomeward, killOnArrival, resource) = (direction % 2 == 1, kill, requRes);
        SpawnRes();
    }

    public void SpawnRes()
    {
        resObject?.Destroy();
        resObject = TakeLoad(resource);
        resObject?.Active = IsHomeward;
    }

    public void Update()
    {
        // The nest's view ends a party that walks to its cell. One made while it is on show, as a continued game makes
        // them, sets out once the map is seen.
        if (killOnArrival && !views.mapCamera.IsShown)
        {
            return;
        }

        fading += Time.Delta;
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
            (isFadingOut, fading) = (true, 0);
        }

        var fade = Maths.SmoothStep(0, 1, fading / duration);
        Owner.Alpha = grid.CellAt(Owner.Position) is { tileState.IsFogged: true } ? 0 : isFadingOut ? 1 - fade : fade;
    }

    protected override void Start()
    {
        fading = 0;
        speed = Dice.Range(13f, 20f);
        Owner.Alpha = 0;
    }
}
