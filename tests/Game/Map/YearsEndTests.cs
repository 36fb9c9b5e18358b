/*
 * Checks what the turn of the year does to the map: ants left out die, ground is fogged and rolled
 * anew, outposts and building sites last, and rivals go home. Most tests skip to a late turn, give
 * their orders and let NextTurn cross the year's end; the one about rivals calls WinterReset
 * directly. They then compare cells and colony figures with what should have survived.
 */
namespace Formicary.Tests.Game.Map;

public class YearsEndTests
{
    [Fact]
    public void The_ants_left_out_die_and_the_map_is_fogged_and_rolled_anew()
    {
        using var game = MapPlay.OnMap();
        game.SkipTo(10);
        game.Order(game.Ring(1).WithInsects(200, 1).Explored(), "Fight");
        var harvest = game.Harvest(sugar: 777);
        game.NextTurn();
        // Ordered in the year's last turn, so these scouts are still out when it ends.
        game.Order(game.Ring(2), "派遣10只工蚁");
        game.Map.Cell(3, 3)!.MarkScouted(true);

        game.NextTurn();

        // The ten harvesters and ten scouts leave 80 of the 100 workers, and the five at the
        // insects leave 45 of the 50 soldiers.
        Assert.Equal(((80, 45), 20, 5), (game.AtHome(), game.Colony.DeadWorkerAnts, game.Colony.DeadSoldierAnts));
        var cells = game.Map.cellList;
        Assert.Equal(game.Map.GetNeighbours(game.Map.startTile), cells.Where(cell => cell.tileState == TileState.Undiscovered));
        Assert.Equal(520, cells.Count(cell => cell is { tileState: TileState.Forbidden, shade.Active: true, biome.Active: false }));
        Assert.DoesNotContain(cells, cell => cell.fightSign.Active || cell.scoutMark.Active || cell.antsprite.Active || cell.Label() != "");
        // The new content is random, so it is held against all finds of the cell's biome; the old
        // 777 sugar must be gone.
        var finds = Biome.All[harvest.biomeNumber].Finds.Select(find => (find.Name, find.Sugar));
        Assert.Contains((harvest.TileContentName, harvest.TileContentCarbon), finds);
        Assert.Equal((0, 0), (harvest.Spawner.PartySize, WorkersTop.instance.activeWorkers.Count));
        Assert.False(MapLogic.instance.seasonWarning.IsShown);
    }

    [Theory]
    [InlineData("关闭")]
    [InlineData("升级", "建造")]
    public void An_outpost_keeps_its_store_its_collectors_and_its_ring_also_while_it_is_upgraded(params string[] presses)
    {
        using var game = MapPlay.OnMap();
        var outpost = game.Order(game.Outpost(sugar: 50), ["Collect", "派遣", .. presses]);
        game.SkipTo(11);

        game.NextTurn();

        Assert.Equal((TileState.Outpost, "Outpost\n", true), (outpost.tileState, outpost.Label(), outpost.biome!.IsShown));
        // The ten collectors live through the winter and go on working: the store is down from 50
        // to 40.
        Assert.Equal((10, 40, 0), (outpost.WorkersOnTile, outpost.Stock, game.Colony.DeadWorkerAnts));
        Assert.DoesNotContain(game.Map.GetNeighbours(outpost), cell => cell.shade.Active);
        // Home with its six neighbours and the outpost with its own six make fourteen cells in
        // view.
        Assert.Equal(14, game.Map.cellList.Count(cell => !cell.shade.Active));
    }

    [Fact]
    public void An_outpost_being_demolished_becomes_plain_ground_again()
    {
        using var game = MapPlay.OnMap();
        var site = game.Outpost();
        // Lets the shuttles set out first, so that the zero at the end shows they were taken away.
        game.Host.Wait(3.1);
        game.Order(site, "拆除", "拆除");
        game.SkipTo(11);

        game.NextTurn();

        var biome = Biome.All[site.biomeNumber];
        Assert.Equal((TileState.Forbidden, biome.Name, 0), (site.tileState, site.biome!.Name, site.Spawner.Shuttles));
        Assert.Equal(biome.Preview, site.GetExpectedScoutingResults());
    }

    [Fact]
    public void An_outpost_under_construction_is_finished_in_the_new_year()
    {
        using var game = MapPlay.OnMap();
        game.SkipTo(11);
        var site = game.Order(game.FarSite(), "建造");

        // The first of these turns crosses the year's end and the other two finish the building,
        // so the work done before winter counts.
        game.NextTurn(3);

        Assert.Equal((TileState.Outpost, "Outpost\n", false), (site.tileState, site.Label(), site.shade.Active));
    }

    [Fact]
    public void Rivals_go_home_alive_and_only_an_enslaved_nest_stays_in_view()
    {
        // An enslaved nest keeps the cells around it in view, so the free one is taken from a rival not beside it.
        using var game = MapPlay.OnMap(rivals: 3);
        var rivals = AIController.instance.ActiveAIs;
        // Goes through all ordered pairs of rivals and takes the first two whose nests do not
        // touch; First throws if there are none.
        var (free, enslaved) = rivals.SelectMany(one => rivals, (one, other) => (one, other))
            .First(pair => pair.one != pair.other && !game.Map.GetNeighbours(pair.one.aiNest!).Contains(pair.other.aiNest!));
        free.aiNest!.Explored();
        enslaved.EnlsavedTimer = 5;
        game.Ring(0).Holding(sugar: 40).Explored().WithParty(free, 12).AISoldiersOnTile = 3;
        var (workers, soldiers) = (free.workerAnts, free.soldierAnts);
        // The three soldiers on the tile come on top of those at home, so the rival's total is
        // raised to match before they return.
        free.TotalSoldiers += 3;

        MapLogic.instance.WinterReset();

        Assert.Equal((workers + 12, soldiers + 3, false), (free.workerAnts, free.soldierAnts, game.Ring(0).TileHasAIAnts));
        // The free nest had been explored above and still goes back under the fog, while the
        // enslaved one stays explored.
        Assert.Equal((TileState.AINest, true), (free.aiNest!.tileState, free.aiNest.shade.Active));
        Assert.Equal((TileState.AINestexplored, false), (enslaved.aiNest!.tileState, enslaved.aiNest.shade.Active));
    }
}
