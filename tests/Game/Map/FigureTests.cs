/*
 * Checks the walking ants that stand for parties on the map and above the nest. Orders and tile
 * states make a tile's Spawner put figures into the map's shared Figures node, and Host.Wait then
 * advances their walk and fading. WorkersTop keeps a separate set of carriers for the nest view.
 * Tests that depend on a random walk fix the dice before giving the order, because figures are
 * created as soon as it is given.
 */
using Formicary.Game;

namespace Formicary.Tests.Game.Map;

public class FigureTests
{
    /// <summary>
    /// Row 17 touches home, and every two rows further down is one step more. Next to home 3
    /// workers show 3 figures and 12 show 5, but farther out a single worker already shows 7, 10 or
    /// 15. The 10 carriers above the nest depend on neither distance nor quality.
    /// </summary>
    [Theory]
    [InlineData(17, 3, 2, 3)]
    [InlineData(17, 12, 2, 5)]
    [InlineData(19, 1, 2, 7)]
    [InlineData(21, 1, 2, 10)]
    [InlineData(23, 1, 2, 15)]
    [InlineData(17, 12, 0, 0)]
    public void A_farther_harvest_shows_more_figures_and_the_lowest_quality_none(int row, int workers, int quality, int figures)
    {
        using var game = MapPlay.OnMap();
        game.Stage.Quality = quality;
        var tile = game.Map.Cell(row, 8)!.Holding(sugar: 50).Explored();

        (tile.WorkersOnTile, tile.tileState) = (workers, TileState.Harvesting);
        // The tuple above assigns from left to right, so the worker count is already in place when
        // the state turns to Harvesting.
        Assert.Equal((figures, 10), (game.Map.Figures.Children.Count, WorkersTop.instance.activeWorkers.Count));

        game.Order(tile, "召回工蚁");
        Assert.Equal((0, 0), (game.Map.Figures.Children.Count, WorkersTop.instance.activeWorkers.Count));
    }

    [Fact]
    public void The_lowest_quality_takes_the_parties_away_and_a_higher_one_brings_them_back()
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var ours = game.Harvest(sugar: 50);
        var theirs = game.Ring(1).Holding(sugar: 50).Explored().WithParty(AIController.instance.ActiveAIs[0], 20);
        var parties = (ours.Spawner.PartySize, theirs.Spawner.PartySize);
        // Without this check, two empty parties would let the loop below pass without showing that
        // anything came back.
        Assert.True(parties.Item1 > 0 && parties.Item2 > 0);

        // The order matters: the lowest level must empty both parties before the next level can be
        // seen to restore the sizes measured at the start.
        foreach (var (level, shown) in new[] { ("简单", (0, 0)), ("中等", parties) })
        {
            game.Press("菜单");
            game.Press("设置");
            game.Press(level);
            game.Host.Wait(1.1);
            Assert.Equal(shown, (ours.Spawner.PartySize, theirs.Spawner.PartySize));
            game.Press("关闭");
            game.Press("继续");
        }
    }

    [Fact]
    public void A_harvester_fades_in_walks_out_empty_and_carries_its_load_home()
    {
        using var game = MapPlay.OnMap();
        // Fixing this roll makes the walk repeatable: two seconds take the ant 40 from home, which
        // is 20 a second.
        game.Dice.Fix(13f, 20f, 20);
        var tile = game.Harvest(protein: 50);
        var (ant, home) = (game.Map.Figures.Children[0], game.Map.startTile.Position);
        var load = (Sprite)ant.Children.Single();

        game.Host.Wait(2);
        // Half visible after two seconds, the ant is still fading in.
        Assert.Equal(0.5f, ant.Alpha, tolerance: 0.02f);
        Assert.Equal(40, Vector2.Distance(home, ant.Position), tolerance: 1f);
        Assert.False(load.IsShown);

        game.Host.Wait(8);
        // By ten seconds the ant is on its way back, 53 from the tile, and its load has become
        // visible.
        Assert.Equal(20 + 33, Vector2.Distance(tile.Position, ant.Position), tolerance: 1.5f);
        Assert.Equal((true, ResType.Prot.Icon), (load.IsShown, load.Picture));
    }

    [Fact]
    public void Figures_are_not_seen_under_fog()
    {
        using var game = MapPlay.OnMap();
        // Row 27 lies six steps from home while only the home ring is uncovered, so the route
        // crosses covered cells.
        game.Order(game.Map.Cell(27, 8)!.Holding(sugar: 50).Explored(), "收获");

        game.Host.Wait(4.1);

        // A lookup yields an empty sequence for a missing key, so both comparisons also demand at
        // least one ant on each side of the fog's edge.
        var byFog = game.Map.Figures.Children.ToLookup(ant => game.Map.CellAt(ant.Position)!.shade.Active, ant => ant.Alpha);
        Assert.Equal([0], byFog[true].Distinct());
        Assert.Equal([1], byFog[false].Distinct());
    }

    [Fact]
    public void Explorers_vanish_on_arrival_or_when_the_player_goes_back_to_the_nest()
    {
        using var game = MapPlay.OnMap();
        // This is the live list of figures, so later checks see ants come and go without fetching
        // it again.
        var figures = game.Map.Figures.Children;
        game.Order(game.Ring(0), "派遣10只工蚁");
        Assert.Equal(3, figures.Count);
        game.Host.Wait(15);
        Assert.Empty(figures);

        // The second ring is uncovered first so that the tile two steps away can be tapped.
        game.Map.EnableNeighbors(game.Map.startTile, 2);
        game.Order(game.Map.Cell(19, 8)!, "派遣5只兵蚁");
        Assert.Equal(5, figures.Count);
        game.Press("蚁巢");
        Assert.Empty(figures);
    }

    /// <summary>
    /// The file holds no step of an exploring party, so a continued game sends the parties of its turn out again, but not
    /// the builders of an outpost begun a turn before.
    /// </summary>
    [Fact]
    public void A_continued_game_sends_the_parties_of_its_turn_out_again()
    {
        using var game = MapPlay.OnMap();
        game.Map.EnableNeighbors(game.Map.startTile, 2);
        var site = game.Order(game.FarSite(), "建造");
        game.MapTurn();
        game.Host.Wait(60);
        // Cells are remembered by index, because loading a saved game can replace the tile
        // objects; Parties looks them up afresh in the current map.
        List<int> cells = [.. new[] { site, game.Order(game.Ring(0), "派遣10只工蚁"), game.Order(game.Map.Cell(19, 8)!, "派遣5只兵蚁") }
            .Select(cell => game.Map.cellList.IndexOf(cell))];
        var walking = Parties();
        Assert.Equal(["0 workers, 0 soldiers", "3 workers, 0 soldiers", "0 workers, 5 soldiers"], walking);

        // They set out when the map is seen, and not while the nest is on show.
        game.SaveAndContinue();
        game.Host.Wait(60);
        game.Press("地图");
        Assert.Equal(walking, Parties());
        // Alpha near zero shows that the ants have only just set out, although a minute has passed
        // in the nest.
        Assert.All(game.Map.Figures.Children, ant => Assert.InRange(ant.Alpha, 0, 0.01f));
        game.Host.Wait(60);
        Assert.Empty(game.Map.Figures.Children);

        // Only ants that still have a parent count, so those taken off the scene are left out.
        // Workers and soldiers are told apart by their pictures.
        List<string> Parties() => cells.ConvertAll(cell => game.Map.cellList[cell].Spawner.Explorers.Where(ant => ant.Parent != null))
            .ConvertAll(party => $"{party.Count(ant => Art.Ants.Worker.Contains(ant.Picture))} workers, "
                + $"{party.Count(ant => Art.Ants.Soldier.Contains(ant.Picture))} soldiers");
    }

    [Fact]
    public void An_outpost_sends_a_shuttle_to_each_neighbour_that_no_rival_holds()
    {
        using var game = MapPlay.OnMap();
        var site = game.Order(game.FarSite(), "建造");
        // A rival's id on one of the six neighbours leaves five shuttles.
        game.Map.GetNeighbours(site)[0].AiID = 1000;

        game.MapTurn(3);
        // The count is taken before the wait, since the shuttles are registered at once but their
        // figures join the map within the next three seconds.
        var walking = game.Map.Figures.Children.Count;
        Assert.Equal(5, site.Spawner.Shuttles);
        game.Host.Wait(3.1);

        Assert.Equal(walking + 5, game.Map.Figures.Children.Count);
    }

    [Fact]
    public void Carriers_above_the_nest_walk_their_lane_in_loaded_and_out_empty()
    {
        using var game = MapPlay.OnMap();
        game.Dice.Fix(0, 2, 1);
        game.Dice.Fix(1.8f, 4f, 4);
        game.Harvest(material: 50);
        game.Press("蚁巢");
        var (lane, carrier) = (WorkersTop.instance.workerWaypointsRight, WorkersTop.instance.activeWorkers[0]);
        var load = (Sprite)carrier.Children.Single();
        Assert.Equal((true, ResType.Mat.Icon), (load.IsShown, load.Picture));

        // The load should flip first at the lane's last point, where it is dropped, and then at
        // its first point, where a new one is picked up.
        foreach (var end in new[] { lane[^1], lane[0] })
        {
            var wasLoaded = load.IsShown;
            // Small steps catch the carrier within one unit of the flip. The limit of 1000 steps,
            // or 100 seconds, turns a carrier that never flips into a failed check instead of an
            // endless loop.
            for (var tenths = 0; tenths < 1000 && load.IsShown == wasLoaded; tenths++)
            {
                game.Host.Wait(0.1, frameTime: 0.1);
            }

            Assert.InRange(Vector2.Distance(end, carrier.Position), 0, 1);
        }
    }
}
