namespace Formicary.Game.Map;

/// <summary>Lays the map out, gives its cells their models and snow, and knows who is whose neighbour.</summary>
public sealed class GridBuilder : Controller<GridBuilder>
{
    /// <summary>Asks <see cref="DiscoverNeighbours"/> for every cell that an outpost can work.</summary>
    public const int AllWorkable = 99;

    private const int DeepestSnow = 3;

    private bool isReachDue;

    /// <summary>Row by row, which is also the order in the save file.</summary>
    public readonly List<Tile> cellList = [];

    public required Func<int, Tile> baseCell { get; init; }

    /// <summary>Makes the sign that tells the player's nest from a rival's.</summary>
    public required Func<SceneObject> homeSign { get; init; }

    /// <summary>Where the ants on the map are drawn.</summary>
    public required SpriteBatch Figures { get; init; }

    public Tile startTile => cellList[HexGrid.Index(HexGrid.HomeRow, HexGrid.HomeCol)];

    public Tile? Cell(int row, int col) => HexGrid.Contains(row, col) ? cellList[HexGrid.Index(row, col)] : null;

    /// <summary>The cell under a point that is measured from the builder.</summary>
    public Tile? CellAt(Vector2 point) => HexGrid.IndexAt(point) is { } index ? cellList[index] : null;

    public void BuildGrid()
    {
        for (var row = 0; row < HexGrid.Rows; row++)
        {
            for (var col = 0; col < HexGrid.Cols; col++)
            {
                var cell = baseCell(cellList.Count);
                (cell.Name, cell.Position) = (HexGrid.Name(row, col), HexGrid.Center(row, col));
                cellList.Add(Owner.Add(cell));
            }
        }
    }

    public void PrepareGrid(bool fromSave)
    {
        PopulateGrid(fromSave);
        MakeStartTilesVisible();
        cellList.ForEach(cell => cell.ReinitializeState());
    }

    public void PopulateGrid(bool fromSave)
    {
        startTile.tileState = TileState.Home;
        var previous = 0;
        foreach (var cell in cellList)
        {
            cell.biomeNumber = previous = fromSave ? cell.content.biomeNr : DrawBiomeOtherThan(previous);
            SwapModel(cell, ModelFor(cell), isInView: false);
            if (!fromSave)
            {
                cell.CreateContentFile();
            }
        }

        startTile.biome!.Add(homeSign());
    }

    public void MakeStartTilesVisible() => EnableNeighbors(startTile, 1);

    /// <summary>Lifts the fog from a cell and the rings around it.</summary>
    public void EnableNeighbors(Tile tile, int range) => Around(tile, range).ForEach(cell => cell.RemoveShade());

    /// <summary>
    /// Up to so many of the unexplored cells around a cell, in random order. Asked for <see cref="AllWorkable"/>, it adds the
    /// explored ones that no rival holds and no outpost works.
    /// </summary>
    public List<Tile> DiscoverNeighbours(Tile tile, int range, int amount)
    {
        var found = Around(tile, range).FindAll(cell =>
            cell.tileState == TileState.Undiscovered || (amount == AllWorkable && IsFree(cell)));
        found.Shuffle();
        return [.. found.Take(amount)];
    }

    public List<Tile> OutpostReach(Tile outpost) => DiscoverNeighbours(outpost, 1, AllWorkable);

    /// <summary>The cells that an outpost can work, in the grid's order, which draws no dice.</summary>
    public List<Tile> OrderedReach(Tile outpost) =>
        Around(outpost, 1).FindAll(cell => cell.tileState == TileState.Undiscovered || IsFree(cell));

    /// <summary>
    /// Told of every change to a cell that can open or close an outpost's way to it. Once the change is whole, each outpost's
    /// shuttles walk to the cells it can work then, as they would in a game continued from a save made now.
    /// </summary>
    public void ReachMayChange()
    {
        if (!isReachDue)
        {
            isReachDue = true;
            Scene.Current.After(0, FollowReach);
        }
    }

    public List<Tile> GetNeighbours(Tile tile) => Around(tile, 1).FindAll(cell => cell != tile);

    /// <summary>The cell nearest to another among those that qualify; of two equally near, the earlier.</summary>
    public Tile? Nearest(Tile origin, Predicate<TileContent> qualifies)
    {
        Tile? nearest = null;
        var least = float.MaxValue;
        foreach (var cell in cellList)
        {
            var distance = Vector2.DistanceSquared(cell.Position, origin.Position);
            if (distance < least && qualifies(cell.content))
            {
                (nearest, least) = (cell, distance);
            }
        }

        return nearest;
    }

    public void PlaceAI(Tile aiTile, bool isDrone) =>
        SwapModel(aiTile, ModelTemplate.RivalNest, isDrone || aiTile.tileState != TileState.AINest);

    public void TurnIntoOutpost(Tile tile) => SwapModel(tile, ModelTemplate.Outpost, isInView: true);

    public void TurnNestIntoDestroyedNest(Tile tile) => SwapModel(tile, ModelTemplate.DestroyedNest, isInView: true);

    /// <summary>Gives a cell its biome back. A former nest goes under the fog; a demolished outpost stays in view.</summary>
    public void TurnDestroyedNestIntoRegular(Tile tile, bool isNest) => SwapModel(tile, BiomeOf(tile), isInView: !isNest);

    /// <param name="step">1 to 3 for light to heavy snow; anything else for none.</param>
    public void ShowSnow(int step) => cellList.ForEach(cell => ShowSnow(cell, step is >= 1 and <= DeepestSnow ? step : 0));

    public void ShowSnowSingle(Tile tile) => ShowSnow(tile, Season.SnowDepth(GameLogic.instance.turn));

    protected override void Start() => BuildGrid();

    private static void ShowSnow(Tile cell, int depth)
    {
        cell.flathex.Picture = Art.Map.LightBySnow[depth];
        cell.biome?.SnowCover = depth / (float)DeepestSnow;
    }

    private static int DrawBiomeOtherThan(int previous)
    {
        var number = previous;
        while (number == previous)
        {
            number = Dice.Range(0, Biome.All.Count);
        }

        return number;
    }

    private static ModelTemplate? ModelFor(Tile cell) => cell.tileState switch
    {
        TileState.Home => ModelTemplate.Home,
        TileState.AINest or TileState.AINestrevealed or TileState.AINestexplored or TileState.AINestFight => ModelTemplate.RivalNest,
        TileState.Discovering when cell.IsRivalNest => ModelTemplate.RivalNest,
        TileState.AINestDestroyed => ModelTemplate.DestroyedNest,
        TileState.Outpost or TileState.OutpostUpgrading or TileState.OutpostDeconstruction => ModelTemplate.Outpost,
        _ => BiomeOf(cell),
    };

    private static Biome? BiomeOf(Tile cell)
    {
        var biome = Biome.All.ElementAtOrDefault(cell.biomeNumber);
        if (biome == null)
        {
            Log.Error($"Cell {cell.Name} has no model, since there is no biome {cell.biomeNumber.Text()}.");
        }

        return biome;
    }

    private void SwapModel(Tile cell, ModelTemplate? template, bool isInView)
    {
        cell.SetModel(template == null ? null : new TileModel(template) { Active = isInView });
        ShowSnowSingle(cell);
    }

    private static bool IsFree(Tile cell) => cell is { AISoldiersOnTile: <= 0, AIWorkersOnTile: <= 0, tileState.IsWorkingOutpost: false };

    private void FollowReach()
    {
        isReachDue = false;
        foreach (var cell in cellList)
        {
            if (cell.tileState.HasShuttles)
            {
                cell.Spawner.SpawnOutpostAnts(OrderedReach(cell));
            }
            else if (cell.Spawner.Shuttles > 0)
            {
                cell.Spawner.KillOutpostAnts();
            }
        }
    }

    private List<Tile> Around(Tile tile, int rings) => cellList.FindAll(cell => HexGrid.IsWithin(cell.Position, tile.Position, rings));
}
