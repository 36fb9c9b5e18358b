namespace Formicary.Game.Nest;

/// <summary>Keeps one figure walking through the nest for every ant at home, and the figures of a rival's nest.</summary>
public sealed class Ant : Controller<Ant>
{
    /// <summary>The rooms in which new figures appear.</summary>
    public readonly List<NavPointManager> spawn = [];
    public readonly List<NavPointManager> aiSpawn = [];

    /// <summary>The exploring parties that walk on the map.</summary>
    public readonly List<SceneObject> discoveryants = [];

    public required SceneObject workerAntFolder { get; init; }
    public required SceneObject soldierAntFolder { get; init; }
    public required SceneObject droneAntFolder { get; init; }
    public required SceneObject aiAntFolder { get; init; }

    public IReadOnlyList<SceneObject> aiAntObjects => aiAntFolder.Children;

    public void SyncAnts()
    {
        // The crews that repair and remove are seen at work; those who expand are out of sight in the soil.
        var colony = GameLogic.instance;
        var crews = (colony.NM_repair ? GameLogic.TaskCrew : 0) + (colony.NM_remove ? GameLogic.TaskCrew : 0);
        Sync(workerAntFolder, AntRole.Worker, colony.WorkerAnts + crews);
        Sync(soldierAntFolder, AntRole.Soldier, colony.SoldierAnts);
        if (colony.dronesLeaving)
        {
            DronesLeaving();
            return;
        }

        Sync(droneAntFolder, AntRole.Drone, colony.Drones);
        DronesTop.instance.ClearSwarm();
    }

    public void SpawnAnt(AntRole role)
    {
        var isAI = role >= AntRole.standard;
        var folder = role switch
        {
            AntRole.Worker => workerAntFolder,
            AntRole.Soldier => soldierAntFolder,
            AntRole.Drone => droneAntFolder,
            _ => isAI ? aiAntFolder : null,
        };
        if (folder != null)
        {
            var room = Dice.Pick(isAI ? aiSpawn : spawn);
            Figure.Of(role).Spawn(folder, room.centerPoint, new Movement(room, isAI));
        }
    }

    public void AddNewPoint(NavPointManager navPoint) => spawn.Add(navPoint);

    public void AddNewAIPoint(NavPointManager navPoint) => aiSpawn.Add(navPoint);

    public void ClearAISpawns() => aiSpawn.Clear();

    public void RemoveAIAnts() => aiAntFolder.DestroyChildren();

    public void KillDiscoveryAnts()
    {
        discoveryants.ForEach(figure => figure.Destroy());
        discoveryants.Clear();
    }

    /// <summary>The drones leave the rooms and gather above ground.</summary>
    public void DronesLeaving()
    {
        DronesTop.instance.SpawnDrones();
        droneAntFolder.DestroyChildren();
    }

    private void Sync(SceneObject folder, AntRole role, int count)
    {
        folder.DestroyChildren(keep: count);
        while (folder.Children.Count < count)
        {
            SpawnAnt(role);
        }
    }
}
