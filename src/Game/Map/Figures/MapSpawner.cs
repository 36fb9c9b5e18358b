namespace Formicary.Game.Map;

/// <summary>Makes and removes the ants that walk to and from one cell. No number of the game depends on them.</summary>
public sealed class MapSpawner(Tile cell)
{
    private readonly List<SceneObject> antObjects = [];
    private List<SceneObject> outpostAntObjects = [];

    public int PartySize => antObjects.Count;

    public int Shuttles => outpostAntObjects.Count;

    private static Vector2 Home => GridBuilder.instance.startTile.Position;

    /// <summary>Spreads a party along the way between this cell and its nest, walking in both directions.</summary>
    /// <param name="aiNest">None for the player's ants.</param>
    public void SpawnHarvestAnts(AntRole type, Tile? aiNest, ResType resType)
    {
        if (Stage.Current.Quality == 0)
        {
            return;
        }

        var nest = aiNest?.Position ?? Home;
        var count = Vector2.Distance(nest, cell.Position) switch
        {
            < 200 => cell.AIWorkersOnTile > 0 ? 5 : Math.Min(5, cell.WorkersOnTile),
            < 400 => 7,
            <= 600 => 10,
            _ => 15,
        };
        for (var i = 0; i < count; i++)
        {
            Spawn(type, Vector2.Lerp(nest, cell.Position, i / (float)count), antObjects).SetUp(cell, i, aiNest, kill: false, resType);
        }
    }

    public void KillAnts()
    {
        antObjects.ForEach(figure => figure.Destroy());
        antObjects.Clear();
    }

    public void SpawnOutpostAnts(List<Tile> targets)
    {
        var shuttles = outpostAntObjects;
        foreach (var neighbour in targets.Where(target => target.AiID <= 0))
        {
            Scene.Current.After(Dice.Range(0.1f, 3f), () =>
            {
                // The outpost may have been demolished while this shuttle waited.
                if (shuttles == outpostAntObjects)
                {
                    Spawn(AntRole.Worker, neighbour.Position, shuttles).SetUp(neighbour, 0, cell, kill: false, ResType.None);
                }
            });
        }
    }

    public void KillOutpostAnts()
    {
        outpostAntObjects.ForEach(figure => figure.Destroy());
        outpostAntObjects = [];
    }

    /// <summary>A file of ants that walks from home to this cell and vanishes there.</summary>
    public void SpawnDiscoveryAnts(AntRole anttype)
    {
        var count = Vector2.Distance(Home, cell.Position) > 200 ? 5 : 3;
        for (var i = 0; i < count; i++)
        {
            var start = Vector2.Lerp(Home, cell.Position, 0.2f * i);
            Spawn(anttype, start, Ant.instance.discoveryants).SetUp(cell, 0, null, kill: true, ResType.None);
        }
    }

    private static MapMovement Spawn(AntRole role, Vector2 position, List<SceneObject> party)
    {
        var walk = new MapMovement();
        party.Add(Figure.Of(role).Spawn(GridBuilder.instance.Figures, position, walk));
        return walk;
    }
}
