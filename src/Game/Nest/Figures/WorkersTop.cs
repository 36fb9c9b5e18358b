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
