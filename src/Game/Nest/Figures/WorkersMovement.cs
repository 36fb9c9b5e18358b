namespace Formicary.Game.Nest;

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
