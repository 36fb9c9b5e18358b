namespace Formicary.Game.Nest;

/// <summary>The carriers above the nest: ten for each harvest under way, on the left or the right lane.</summary>
public sealed class WorkersTop : Controller<WorkersTop>
{
    private const int CarriersPerHarvest = 10;

    /// <summary>A lane runs from where loads are picked up to where they are delivered.</summary>
    public required IReadOnlyList<Vector2> workerWaypointsLeft { get; init; }
    public required IReadOnlyList<Vector2> workerWaypointsRight { get; init; }

    public IReadOnlyList<SceneObject> activeWorkers => Owner.Children;

    public List<SceneObject> SpawnWorkers(ResType restype)
    {
        var lane = Dice.Range(0, 2) == 1 ? workerWaypointsRight : workerWaypointsLeft;
        var carriers = new List<SceneObject>();
        for (var i = 0; i < CarriersPerHarvest; i++)
        {
            var start = Dice.Range(0, lane.Count - 3);
            var movement = new WorkersMovement(lane, start, directionOutbound: Dice.Range(0, 2) == 0);
            carriers.Add(Figure.Worker.Spawn(Owner, lane[start], movement));
            movement.SetResType(restype);
        }

        return carriers;
    }

    public void KillWorkers(List<SceneObject> targets) => targets.ForEach(carrier => carrier.Destroy());
}

/// <summary>Walks a carrier along its lane: in with a load, out without.</summary>
public sealed class WorkersMovement(IReadOnlyList<Vector2> laneWaypoints, int targetIndex, bool directionOutbound)
    : Walker, IStepListener
{
    private Vector2? currentTarget;
    private Sprite? res;

    protected override float RotationSpeed => 5;

    /// <summary>A kind without a piece of its own sets out empty and brings sugar from its next trip on.</summary>
    public void SetResType(ResType resType)
    {
        res?.Destroy();
        var piece = TakeLoad(resType);
        res = piece ?? TakeLoad(ResType.Chd);
        res?.Active = piece != null && !directionOutbound;
    }

    public void FixedUpdate()
    {
        if (currentTarget is { } target && DistanceTo(target) >= 0.5f)
        {
            StepToward(target, Time.FixedStep);
            Animate(Time.FixedStep);
            return;
        }

        if (targetIndex == (directionOutbound ? 0 : laneWaypoints.Count - 1))
        {
            directionOutbound = !directionOutbound;
            res?.Active = !directionOutbound;
        }

        targetIndex += directionOutbound ? -1 : 1;
        currentTarget = laneWaypoints[targetIndex];
    }

    protected override void Start() => speed = Dice.Range(1.8f, 4f);
}
