namespace Formicary.Playtest;

/// <summary>Puts a running game into a situation that would take long to play into.</summary>
public static class Staging
{
    /// <summary>One of the six cells around home.</summary>
    public static Tile Ring(this Pilot pilot, int index) => pilot.Map.GetNeighbours(pilot.Map.startTile)[index];

    /// <summary>Replaces what a tile holds, and leaves it fogged or in view as it is.</summary>
    public static Tile Holding(this Tile tile, int sugar = 0, int protein = 0, int material = 0, string name = "水果")
    {
        tile.content = new TileContent
        {
            chd = sugar,
            proteine = protein,
            material = material,
            tileContentName = name,
            contentFallback = name,
            biomeNr = tile.biomeNumber,
            tileState = tile.tileState,
            expectedContent = tile.content.expectedContent,
        };
        return tile;
    }

    public static Tile WithInsects(this Tile tile, int difficulty, int count, string name = "Spider!")
    {
        tile.Holding(protein: 150, name: name);
        (tile.TileHasEnemy, tile.EnemyDifficulty, tile.EnemyCount) = (true, difficulty, count);
        return tile;
    }

    /// <summary>Puts a harvest party of a colony on an explored tile.</summary>
    public static Tile WithParty(this Tile tile, AI colony, int workers)
    {
        colony.TotalWorkers += workers;
        (tile.AiID, tile.AIColor, tile.TileHasAIAnts, tile.AIHarvest) = (colony.id, colony.colorIndex, true, true);
        (tile.AIWorkersOnTile, tile.tileState) = (workers, TileState.HasEnemy);
        tile.ShowTileText(TileTexts.Ants);
        return tile;
    }

    public static Tile Explored(this Tile tile)
    {
        tile.DiscoverTile(1);
        return tile;
    }

    /// <summary>An explored, empty tile on which an outpost can be built.</summary>
    public static Tile Site(this Pilot pilot) =>
        pilot.Map.GetNeighbours(pilot.Map.startTile).Last(tile => tile.biomeNumber != Biome.Water).Holding().Explored();

    /// <summary>Gives the colony plenty of everything, and the room for it.</summary>
    public static void Prosper(this Pilot pilot, int workers = 100, int soldiers = 50)
    {
        var colony = pilot.Colony;
        (colony.workerAnts, colony.workerMax, colony.soldierAnts, colony.soldierMax) = (workers, workers + 30, soldiers, soldiers + 10);
        (colony.foodCarbon, colony.carbonMax, colony.foodProtein, colony.proteinMax) = (1500, 2050, 400, 2050);
        (colony.constructionMaterial, colony.constructionMaterialMax, colony.lice, colony.mushroom) = (160, 200, 6, 6);
        colony.UpdateNumbers();
        colony.SpawnAnts();
    }

    /// <summary>Makes a finished room, without its cost, its bonus or a rock, on the free cell nearest to the queen.</summary>
    public static void Dig(this Pilot pilot, params RoomType[] rooms)
    {
        foreach (var room in rooms)
        {
            var record = new BuildCell { mbPoint = pilot.FreeCell().Point, roomType = room };
            BuildingGridLogic.buildGridLogic.ActivateCell(record, fromSave: true);
        }
    }

    public static NestCell FreeCell(this Pilot pilot)
    {
        var grid = BuildingGridLogic.buildGridLogic.Grid;
        var queen = grid[BuildingGridLogic.QueenRoom].Position;
        return grid.Cells.Where(cell => cell.IsBuildable).MinBy(cell => ((cell.Position - queen) * new Vector2(1, 1.5f)).Length())!;
    }

    /// <summary>Sets the season step without playing the turns up to it.</summary>
    public static void SkipTo(this Pilot pilot, int step)
    {
        var colony = pilot.Colony;
        colony.seasons[colony.turn].Hide();
        colony.turn = step;
        colony.seasons[step].Show();
        colony.SetSnow();
        MapLogic.instance.SetSeasonWarning();
    }
}
