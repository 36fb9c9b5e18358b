namespace Formicary.Game.Map;

/// <summary>Makes and removes the ants that walk to and from one cell. No number of the game depends on them.</summary>
public sealed class MapSpawner(Tile cell)
{
    private readonly List<SceneObject> antObjects = [];

    /// <summary>The neighbours that the outpost's shuttles walk to, each with its figure once that has set out.</summary>
    private readonly Dictionary<Tile, SceneObject?> shuttles = [];

    /// <summary>The exploring party last sent to this cell, with those of its ants that have arrived or were called off.</summary>
    private readonly List<Sprite> explorers = [];

    public int PartySize => antObjects.Count;

    /// <summary>The ants that set out in the exploring party last sent to this cell, whether still on their way or not.</summary>
    public IReadOnlyList<Sprite> Explorers => explorers;

    /// <summary>The outpost's shuttles, also those that have yet to set out.</summary>
    public int Shuttles => shuttles.Count;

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
            var (figure, walk) = Spawn(type, Vector2.Lerp(nest, cell.Position, i / (float)count));
            walk.SetUp(cell, i, aiNest, kill: false, resType);
            antObjects.Add(figure);
        }
    }

    public void KillAnts()
    {
        antObjects.ForEach(figure => figure.Destroy());
        antObjects.Clear();
    }

    /// <summary>
    /// Keeps one shuttle walking between the outpost and each of these cells that no rival calls its own. New ones set out
    /// one by one, and the shuttles of cells that have left the list go.
    /// </summary>
    public void SpawnOutpostAnts(List<Tile> targets)
    {
        var routes = targets.FindAll(target => target != cell && target.AiID <= 0);
        foreach (var (neighbour, figure) in shuttles.Where(shuttle => !routes.Contains(shuttle.Key)).ToList())
        {
            figure?.Destroy();
            shuttles.Remove(neighbour);
        }

        foreach (var neighbour in routes.Where(route => !shuttles.ContainsKey(route)))
        {
            shuttles.Add(neighbour, null);
            Scene.Current.After(Dice.Range(0.1f, 3f), () =>
            {
                // The outpost may have been demolished, or the cell taken, while this shuttle waited.
                if (shuttles.TryGetValue(neighbour, out var waiting) && waiting == null)
                {
                    var (figure, walk) = Spawn(AntRole.Worker, neighbour.Position);
                    walk.SetUp(neighbour, 0, cell, kill: false, ResType.None);
                    shuttles[neighbour] = figure;
                }
            });
        }
    }

    public void KillOutpostAnts()
    {
        foreach (var figure in shuttles.Values)
        {
            figure?.Destroy();
        }

        shuttles.Clear();
    }

    /// <summary>A file of ants that walks from home to this cell and vanishes there.</summary>
    public void SpawnDiscoveryAnts(AntRole anttype)
    {
        var count = Vector2.Distance(Home, cell.Position) > 200 ? 5 : 3;
        explorers.Clear();
        for (var i = 0; i < count; i++)
        {
            var start = Vector2.Lerp(Home, cell.Position, 0.2f * i);
            var (figure, walk) = Spawn(anttype, start);
            walk.SetUp(cell, 0, null, kill: true, ResType.None);
            Ant.instance.discoveryants.Add(figure);
            explorers.Add(figure);
        }
    }

    private static (Sprite Figure, MapMovement Walk) Spawn(AntRole role, Vector2 position)
    {
        var walk = new MapMovement();
        return (Figure.Of(role).Spawn(GridBuilder.instance.Figures, position, walk), walk);
    }
}
