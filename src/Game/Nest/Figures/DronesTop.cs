namespace Formicary.Game.Nest;

/// <summary>The swarm above the nest: the drones walk about during the flight's first stages and fly in its last.</summary>
public sealed class DronesTop : Controller<DronesTop>
{
    public required IReadOnlyList<Vector2> waypoints { get; init; }
    public required IReadOnlyList<Vector2> flyingWaypoints { get; init; }

    public IReadOnlyList<SceneObject> activeDrones => Owner.Children;

    public void ClearSwarm() => Owner.DestroyChildren();

    public void SpawnDrones()
    {
        ClearSwarm();
        var colony = GameLogic.instance;
        var walking = colony.droneStages != DroneFlight.LastStage;
        for (var i = 0; i < colony.drones; i++)
        {
            var start = Dice.Range(0, Lane(walking).Count);
            (walking ? Figure.Drone : Figure.FlyingDrone).Spawn(Owner, Lane(walking)[start], new DroneMovement(start, walking));
        }
    }

    public IReadOnlyList<Vector2> Lane(bool useslowerwaypoints) => useslowerwaypoints ? waypoints : flyingWaypoints;

    /// <summary>The index of a random neighbour along the lane, turning back at its ends.</summary>
    public int GetNewWaypoint(int oldIndex, bool useslowerwaypoints)
    {
        var step = Dice.Range(0, 2) == 1 ? 1 : -1;
        return oldIndex + step >= 0 && oldIndex + step < Lane(useslowerwaypoints).Count ? oldIndex + step : oldIndex - step;
    }
}

/// <summary>Moves one drone of the swarm from waypoint to waypoint.</summary>
public sealed class DroneMovement(int targetIndex, bool useslowerwaypoints) : Walker, IStepListener
{
    private Vector2? currentTarget;
    private bool isAnimated;

    protected override float RotationSpeed => 5;

    public void FixedUpdate()
    {
        if (currentTarget is { } target && DistanceTo(target) >= 1)
        {
            StepToward(target, Time.FixedStep);
        }
        else
        {
            targetIndex = DronesTop.instance.GetNewWaypoint(targetIndex, useslowerwaypoints);
            currentTarget = DronesTop.instance.Lane(useslowerwaypoints)[targetIndex];
        }

        Animate(isAnimated ? Time.FixedStep : 0);
    }

    protected override void Start()
    {
        speed = Dice.Range(1.8f, 4f);
        isAnimated = useslowerwaypoints;
        if (!isAnimated)
        {
            // So that the wings do not all beat together.
            Scene.Current.After(Dice.Range(0f, 0.5f), () => isAnimated = true);
        }
    }
}
