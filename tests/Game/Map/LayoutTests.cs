/*
 * Checks the map's grid, the neighbour rules, the biomes and fog of a new game, an outpost's
 * reach, and snow. The tests use a quiet game, mostly without opening the map, and read the cells
 * from cellList, which runs row by row.
 */
namespace Formicary.Tests.Game.Map;

public class LayoutTests
{
    [Fact]
    public void The_cells_lie_in_half_rows_with_home_in_the_middle()
    {
        using var game = Pilot.QuietGame();
        var (cells, home) = (game.Map.cellList, game.Map.startTile);

        // 31 rows of 17 cells make 527. Columns are 323 apart and rows 93.5, with odd rows shifted
        // left by 161.5, so the last cell's x is -688.5 + 16 * 323 = 4479.5.
        Assert.Equal(527, cells.Count);
        Assert.Equal(("0 0", new Vector2(-688.5f, -1350)), (cells[0].Name, cells[0].WorldPosition));
        Assert.Equal(("1 0", new Vector2(-850, -1256.5f)), (cells[17].Name, cells[17].WorldPosition));
        Assert.Equal(("30 16", new Vector2(4479.5f, 1455)), (cells[^1].Name, cells[^1].WorldPosition));
        Assert.Equal(("15 8", TileState.Home, "Nest"), (home.Name, home.tileState, home.biome!.Name));
    }

    /// <summary>
    /// Cells touch two rows up and down in the same column, and in the adjoining rows at the same
    /// column plus the one before for odd rows or after for even rows. Cells beyond the edge are
    /// left out.
    /// </summary>
    [Theory]
    [InlineData(15, 8, "13 8,14 7,14 8,16 7,16 8,17 8")]
    [InlineData(14, 8, "12 8,13 8,13 9,15 8,15 9,16 8")]
    [InlineData(0, 0, "1 0,1 1,2 0")]
    [InlineData(30, 16, "28 16,29 16")]
    public void Neighbours_are_the_touching_cells(int row, int col, string names)
    {
        using var game = Pilot.QuietGame();

        Assert.Equal(names.Split(','), game.Map.GetNeighbours(game.Map.Cell(row, col)!).Select(cell => cell.Name));
    }

    [Fact]
    public void A_new_map_shows_only_the_home_ring_and_never_repeats_a_biome_twice_running()
    {
        using var game = Pilot.QuietGame();
        var cells = game.Map.cellList;
        string[] biomes = ["田地", "森林", "森林2", "森林3", "草", "草2", "草3", "储备粮", "山", "2号房间", "空", "Water", "山2"];

        Assert.Equal(game.Map.GetNeighbours(game.Map.startTile), cells.Where(cell => cell.tileState == TileState.Undiscovered));
        Assert.Equal(7, cells.Count(cell => !cell.shade.Active && cell.biome!.Active));
        Assert.Equal(520, cells.Count(cell => cell.shade.Active && !cell.biome!.Active));
        var numbers = cells.ConvertAll(cell => cell.content.biomeNr);
        // Each number is paired with its predecessor, and the first with 0, so the first cell may
        // not have biome 0 either.
        Assert.DoesNotContain(numbers.Prepend(0).Zip(numbers), pair => pair.First == pair.Second);
        Assert.Equal(13, numbers.Distinct().Count());
        // Home is left out because its model is the Nest.
        Assert.All(cells.Except([game.Map.startTile]), cell => Assert.Equal(biomes[cell.content.biomeNr], cell.biome!.Name));
    }

    [Fact]
    public void An_outposts_reach_leaves_out_outposts_and_rivals_on_explored_ground()
    {
        using var game = Pilot.QuietGame();
        game.Ring(0).tileState = TileState.OutpostUpgrading;
        game.Ring(1).Holding(sugar: 5).Explored().AISoldiersOnTile = 3;
        game.Ring(2).AISoldiersOnTile = 3;
        var home = game.Map.startTile;

        // Soldiers exclude Ring(1), which is explored, but not Ring(2), which is still
        // undiscovered.
        Assert.Equal([home, game.Ring(2), game.Ring(3), game.Ring(4), game.Ring(5)], game.Map.DiscoverNeighbours(home, 1, 99).ToHashSet());
        // With a limit of two, both places go to undiscovered cells and home is not among them.
        Assert.Equal([true, true], game.Map.DiscoverNeighbours(home, 1, 2).Select(cell => cell.tileState == TileState.Undiscovered));
    }

    [Fact]
    public void Snow_deepens_through_the_winter_lies_on_new_models_too_and_thaws_in_spring()
    {
        using var game = MapPlay.OnMap();
        var tile = game.Ring(0);
        game.SkipTo(8);
        foreach (var cover in new[] { 1 / 3f, 2 / 3f, 1, 0 })
        {
            game.NextTurn();
            // Rebuilding one model each turn checks that a new model takes on the current snow as
            // well.
            game.Map.TurnDestroyedNestIntoRegular(tile, isNest: false);

            Assert.All(game.Map.cellList, cell => Assert.Equal(cover, cell.biome!.SnowCover));
        }
    }
}
