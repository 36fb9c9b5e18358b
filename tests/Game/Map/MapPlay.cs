namespace Formicary.Tests.Game.Map;

/// <summary>Short ways into the situations that the map's tests share.</summary>
internal static class MapPlay
{
    /// <summary>A quiet game on the map, with these ants at home and 160 material.</summary>
    public static Pilot OnMap(int workers = 100, int soldiers = 50, int rivals = 0)
    {
        var game = Pilot.QuietGame(rivals);
        game.Prosper(workers, soldiers);
        game.Press("地图");
        return game;
    }

    /// <summary>The map's share of a turn alone, so that neither feeding nor the season blurs a count.</summary>
    public static void MapTurn(this Pilot game, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            MapLogic.instance.MasterTurn();
        }
    }

    public static PerspectiveCamera Camera(this Pilot game) => (PerspectiveCamera)game.Stage.Scene.MainCamera!;

    public static Vector2 PointOn(this Pilot game, Tile tile) => game.Camera().Projection.ToCanvas(tile.WorldPosition);

    /// <summary>Taps a tile and presses these buttons, one after the other.</summary>
    public static Tile Order(this Pilot game, Tile tile, params string[] buttons)
    {
        game.Tap(tile);
        Array.ForEach(buttons, button => game.Press(button));
        return tile;
    }

    /// <summary>A tile next to home on which ten workers have been sent to harvest.</summary>
    public static Tile Harvest(this Pilot game, int sugar = 0, int protein = 0, int material = 0) =>
        game.Order(game.Ring(0).Holding(sugar, protein, material).Explored(), "收获");

    public static Tile WithLice(this Tile tile)
    {
        tile.Holding(name: "虱子").content.AddLice();
        return tile;
    }

    /// <summary>An explored, empty tile of dry land, far enough from home for an outpost to have six ordinary neighbours.</summary>
    public static Tile FarSite(this Pilot game) =>
        Enumerable.Range(10, 5).Select(col => game.Map.Cell(15, col)!).First(tile => tile.biomeNumber != Biome.Water).Holding().Explored();

    /// <summary>A finished outpost with this store, whose neighbours hold nothing.</summary>
    public static Tile Outpost(this Pilot game, int sugar = 0, int protein = 0, int material = 0)
    {
        var outpost = game.Order(game.FarSite(), "建造");
        game.MapTurn(3);
        game.Map.GetNeighbours(outpost).ForEach(neighbour => neighbour.Holding());
        (outpost.TileContentCarbon, outpost.TileContentProt, outpost.TileContentMaterial) = (sugar, protein, material);
        return outpost;
    }

    public static string Label(this Tile tile) => tile.labelAnchor.Active ? tile.labelAnchor.Text.Text : "";

    public static (int Sugar, int Protein, int Material) Amounts(this Tile tile) =>
        (tile.TileContentCarbon, tile.TileContentProt, tile.TileContentMaterial);

    public static (int Sugar, int Protein, int Material) Stores(this Pilot game) =>
        (game.Colony.FoodCarbon, game.Colony.FoodProtein, game.Colony.ConstructionMaterial);

    public static (int Workers, int Soldiers) AtHome(this Pilot game) => (game.Colony.WorkerAnts, game.Colony.SoldierAnts);

    /// <summary>Collects the tile messages sent from now on.</summary>
    public static List<string> Listen()
    {
        var heard = new List<string>();
        EventManager.StartListening("tileevent", (id, _) => heard.Add(id));
        return heard;
    }
}
