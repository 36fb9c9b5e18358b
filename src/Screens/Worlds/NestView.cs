namespace Formicary.Screens;

/// <summary>The player's nest with its camera, its eggs, and the lanes of the carriers and the swarm.</summary>
internal sealed class NestView
{
    private const int EggsPerRow = 11;
    private const int EggSprites = 21;
    private const int AntsInACrowdedRoom = 13;

    /// <summary>From the far grass up the slope of the mound to its mouth, for the right-hand side.</summary>
    private static readonly Vector2[] Lane =
    [
        new(76, 1), new(67, 1.6f), new(58, 0.8f), new(49, 1.5f), new(40, 0.9f), new(31, 1.4f), new(23, 1), new(16, 1.6f),
        new(10.5f, 5), new(5.5f, 9.2f), new(1.5f, 10.6f),
    ];

    private static readonly Vector2[] Flight =
    [
        new(-50, 8), new(-39, 14), new(-29, 7.5f), new(-20, 14), new(-12, 9.5f), new(0, 14), new(12, 9.5f), new(21, 14),
        new(30, 7.5f), new(40, 14), new(50, 8),
    ];

    public NestView()
    {
        Vector2[] right = [.. Lane.Select(point => Ground.Entrance + point)];
        Vector2[] left = [.. Lane.Select(point => Ground.Entrance + point with { X = -point.X })];
        var swarm = new DronesTop
        {
            waypoints = [.. left[5..], .. right[5..].Reverse()],
            flyingWaypoints = [.. Flight.Select(point => Ground.Entrance + point)],
        };
        var carriers = new WorkersTop { workerWaypointsLeft = left, workerWaypointsRight = right };
        SceneObject[] folders = [Workers, Soldiers, Drones, new() { With = [carriers] }, new() { With = [swarm] }];
        Array.ForEach(folders, folder => Ground.Figures.Add(folder));

        Eggs = Ground.World.Add(new SceneObject
        {
            Position = Ground.Grid[BuildingGridLogic.QueenRoom].WorldPosition,
            Order = NestGround.AboveRooms,
            Holds = Enumerable.Range(0, EggSprites).Select(Egg),
        });
        Camera = Ground.Camera(size: 46, Ground.Entrance with { Y = 23.5f })
            .Having(new PinchZoom()).Having(new CameraControl()).Having(new NestTaps());
        Camera.Attach(new EveryFrame(KeepRoomsInSight));
        Root = new SceneObject { Holds = [Ground.World, Camera] };
    }

    public SceneObject Root { get; }
    public NestGround Ground { get; } = new(BuildingGridLogic.Entrance.x);
    public OrthographicCamera Camera { get; }
    public SceneObject Eggs { get; }
    public SceneObject Workers { get; } = new();
    public SceneObject Soldiers { get; } = new();
    public SceneObject Drones { get; } = new();

    /// <summary>The clutch grows outward from the middle of the floor, then gets a second layer.</summary>
    private static Sprite Egg(int index)
    {
        var (layer, place) = Math.DivRem(index, EggsPerRow);
        var x = (place + 1) / 2 * (place % 2 == 0 ? -1 : 1) - layer * 0.5f;
        return new Sprite(Art.Nest.Egg, 1.35f, 1.8f) { Position = new Vector2(x * 1.05f, -4.1f + layer * 0.9f), Active = false };
    }

    /// <summary>A crowd walks behind the furnishings, or it would hide what each room is.</summary>
    private void KeepRoomsInSight()
    {
        var isCrowded = Workers.Children.Count + Soldiers.Children.Count >= AntsInACrowdedRoom * Ant.instance.spawn.Count;
        Ground.Figures.Order = isCrowded ? NestGround.BehindFurnishings : NestGround.AboveRooms + 1;
    }
}
