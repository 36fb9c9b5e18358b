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
