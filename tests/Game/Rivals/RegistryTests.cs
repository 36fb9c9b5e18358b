/*
 * Checks the register of rival colonies: how ids, colours and nest cells are given out, what
 * survives a saved game, and how deliveries and losses are booked. Colonies founded during play
 * wait in a queue and join ActiveAIs when AddNewAIs runs, which happens as a turn ends. A colony
 * and its nest tile refer to each other, the tile by id and the colony by aiNest, so the tests
 * compare both sides after founding, loading and destruction. When a colony is gone, the ants on
 * its tiles have to come home exactly once.
 */
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals;

public class RegistryTests
{
    [Fact]
    public void A_new_game_gives_each_rival_an_id_a_colour_and_a_nest_under_the_fog()
    {
        using var game = Pilot.QuietGame(rivals: 3);

        Assert.Equal([(1000, 0), (1001, 1), (1002, 2)], Registry.ActiveAIs.Select(rival => (rival.id, rival.colorIndex)));
        Assert.All(Registry.ActiveAIs, rival =>
        {
            // Cell takes the row first, and a rival keeps its row in y and its column in x.
            var nest = game.Cell(rival.y, rival.x);
            Assert.Equal((TileState.AINest, rival.id, rival.AiName + "\r\n蚁群"), (nest.tileState, nest.AiID, nest.TileText));
            Assert.Same(rival, Registry.FindAIByTile(nest.Name));
            Assert.Equal(Registry.antColors[rival.colorIndex], nest.labelAnchor.Text.Color);
        });
        // Indexes outside the rivals' own are answered too: 9 gives the colour at index 2, and -1
        // gives black.
        Assert.Equal((Registry.antColors[2], Color.Black), (Registry.GetAntColor(9), Registry.GetAntColor(-1)));
        Assert.Equal("Not found", Registry.GetAIName(7));
    }

    [Fact]
    public void A_continued_game_finds_the_nests_again_and_its_parties_raids_and_fights_go_on()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.AddParty(rival, workers: 12);
        game.SendSoldiers(rival.ExploredNest(), 30);
        // This raid is written onto the tile by hand. Its 15 workers are not taken from the
        // colony's 100, which is why 115 are at home once the raid is over.
        var raided = game.Ring(1).Holding(sugar: 50).Explored();
        (raided.AiID, raided.TileHasAIAnts, raided.AISoldiersOnTile) = (rival.id, true, 10);
        (raided.WorkersOnTile, raided.tileState) = (15, TileState.Fighting);

        game.SaveAndContinue();

        // The cells are looked up afresh, because the variables above were taken before the game
        // was loaded again.
        var nest = game.Cell(9, 4);
        Assert.Same(nest, Assert.Single(Registry.ActiveAIs).aiNest);
        Assert.Equal(TileState.AINestFight, nest.tileState);
        Assert.True(game.Ring(0).Spawner.PartySize > 0);

        game.NextTurn();
        // The party of 12 goes on carrying and brings the 100 sugar down to 88, while the raid
        // ends without losses.
        Assert.Equal((88, TileState.HasFood, 115), (game.Ring(0).TileContentCarbon, game.Ring(1).tileState, game.Colony.WorkerAnts));
        game.Tap(nest);
        Assert.Equal((Opponent.Colony, true), (LiveFight.Opponent, game.CanPress("开战")));
    }

    [Fact]
    public void Nests_fill_every_cell_away_from_home_except_outposts_and_then_swarms_fail()
    {
        using var game = Open();
        TileState[] outposts =
            [TileState.Outpost, TileState.OutpostConstruction, TileState.OutpostUpgrading, TileState.OutpostDeconstruction];
        foreach (var (i, state) in outposts.Index())
        {
            game.Cell(7 + i, 3).tileState = state;
        }

        // Ten columns of 17 rows, less three columns of 13 rows around home.
        const int FreeCells = 10 * 17 - 3 * 13 - 4;
        // The loop runs once more than there are free cells, 128 times for 127, so that one colony
        // finds no place and is reported.
        for (var i = 0; i <= FreeCells; i++)
        {
            Registry.AddDroneAI(playerdrones: false, AntRole.AIHoney);
        }

        Registry.AddNewAIs();
        // Counting distinct nests also proves that no two colonies were put on one cell.
        Assert.Equal(FreeCells, Registry.ActiveAIs.DistinctBy(rival => rival.aiNest).Count());
        // The bounds match the constant above: 10 columns by 17 rows, without the 3 columns by 13
        // rows around home.
        Assert.All(Registry.ActiveAIs, rival =>
            Assert.True(rival is { x: >= 3 and <= 12, y: >= 7 and <= 23 } and not { x: >= 7 and <= 9, y: >= 9 and <= 21 }));
        Assert.Equal(outposts, Enumerable.Range(7, 4).Select(row => game.Cell(row, 3).tileState));
        Assert.Single(game.Events, "AINestNullOnCreate {count=1}");
    }

    [Fact]
    public void Foundlings_take_the_first_free_id_and_join_at_the_end_of_the_turn()
    {
        using var game = Pilot.QuietGame(rivals: 3);
        // The id 1001 becomes free here but is not handed out again: the next rivals get 1003 and
        // 1004. Colonies founded by the player's drones count from 2000.
        Registry.DestroyAI(Registry.ActiveAIs[1]);
        foreach (var byPlayer in new[] { false, false, true, true })
        {
            Registry.AddDroneAI(byPlayer, AntRole.standard);
        }

        // The four foundlings are still waiting, so the list shows the two older colonies until
        // the turn ends.
        Assert.Equal("1000\n1002\n", Registry.GetAllAIs());
        game.NextTurn();
        Assert.Equal("1000\n1002\n1003\n1004\n2000\n2001\n", Registry.GetAllAIs());
    }

    [Fact]
    public void The_ledger_counts_deliveries_in_full_and_takes_the_dead_from_the_totals()
    {
        using var game = Pilot.QuietGame(rivals: 1);
        var rival = Registry.ActiveAIs[0];
        rival.Threat = 10;

        // The kind of delivery is a plain string, in Chinese for some and in English for others,
        // and it has to match exactly.
        Registry.Receiver(1000, "糖类", 500);
        Registry.Receiver(1000, "蛋白质", 400);
        Registry.Receiver(1000, "deadworker", 4, threat: 5);
        Registry.Receiver(1000, "死去的兵蚁", 3);
        Registry.Receiver(1000, "threat", 2);
        Registry.Receiver(1000, "nonsense", 99);
        Registry.Receiver(7, "工蚁", 99);

        // The stores stop at their limit of 150, while the collectors keep the full 500 and 400.
        Assert.Equal((150, 500, 150, 400), (rival.CHD, rival.PerturnCHDCollector, rival.Prot, rival.PerturnProtCollector));
        // Deaths lower the totals, 30 to 26 and 10 to 7, but not the ants at home, since the dead
        // had already left the nest. Threat adds up as 10 + 5 + 2.
        Assert.Equal((26, 30, 7, 10, 17), (rival.TotalWorkers, rival.WorkerAnts, rival.TotalSoldiers, rival.SoldierAnts, rival.Threat));
        // The event belongs to id 7, which no colony has, and the logged error to the unknown
        // kind.
        Assert.Single(game.Events, "AInotFoundinReceiver {count=1}");
        Assert.Contains((LogKind.Error, "Error in Receiver"), game.Host.Logged);
    }

    [Fact]
    public void A_successful_flight_founds_a_peaceful_colony_beside_home_and_spares_outposts_and_nests()
    {
        using var game = Open();
        var neighbour = game.AddRival(row: 13, col: 8);
        // Together with the neighbour's nest these take five of the six cells beside home, so the
        // new colony can land in one place, row 17 of column 8.
        Tile[] outposts = [game.Cell(14, 7), game.Cell(14, 8), game.Cell(16, 7), game.Cell(16, 8)];
        foreach (var outpost in outposts)
        {
            outpost.Holding(material: 40).Explored().tileState = TileState.Outpost;
        }

        game.Dig(RoomType.dronebarracks);
        game.Colony.Drones = 40;
        game.Confirm("雄蚁", "释放雄蚁");
        game.NextTurn(3);
        // The other outpost states are set just before the turn of the landing, so that all four
        // are present when a cell is chosen.
        outposts[1].tileState = TileState.OutpostUpgrading;
        (outposts[2].tileState, outposts[2].OutpostConstructionTimer) = (TileState.OutpostConstruction, 3);
        outposts[3].tileState = TileState.OutpostDeconstruction;
        game.NextTurn();

        var (drones, nest) = (Registry.ActiveAIs[1], game.Cell(17, 8));
        Assert.Equal((2000, "Drone", 4, true), (drones.id, drones.AiName, drones.colorIndex, drones.isDroneColony));
        Assert.Equal((30, 0, 0), (drones.TotalWorkers, drones.TotalSoldiers, drones.Threat));
        Assert.Equal((TileState.AINestexplored, 2000, "Drone\r\n蚁群\n"), (nest.tileState, nest.AiID, nest.Label()));
        Assert.Equal(neighbour.id, game.Cell(13, 8).AiID);
        Assert.All(outposts, outpost => Assert.Equal(0, outpost.AiID));
    }

    [Fact]
    public void A_nest_founded_on_a_waiting_fight_sends_everybody_home_and_a_full_ring_takes_no_more()
    {
        using var game = Open();
        var rival = game.AddRival();
        var tile = game.AddParty(rival, workers: 12);
        game.SendSoldiers(tile, 10);
        game.NextTurn();

        // Six cells lie beside home and one of them holds the waiting fight. Seven foundlings
        // therefore fill them all, that one included, and the seventh is left over. With the first
        // rival this makes seven colonies.
        for (var i = 0; i < 7; i++)
        {
            Registry.AddDroneAI(playerdrones: true, AntRole.standard);
        }

        game.NextTurn();
        Assert.Equal((TileState.AINestexplored, false, false), (tile.tileState, tile.fightSign.Active, tile.antsprite.Active));
        // The ten soldiers are back among the 50, and the rival has its 30 workers and the 12 of
        // the party.
        Assert.Equal((50, 42, 7), (game.Colony.SoldierAnts, rival.WorkerAnts, Registry.ActiveAIs.Count));
        Assert.Single(game.Events, "AINestNullOnCreate {count=1}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_nest_outlasts_the_winter_that_kills_the_ants_sent_to_it(bool isAttacked)
    {
        using var game = Open();
        var rival = game.AddRival();
        var nest = rival.aiNest!;
        game.SkipTo(Season.LateWinter);
        if (isAttacked)
        {
            game.SendSoldiers(nest.Explored(), 5);
        }
        else
        {
            // This branch sends five scouts to a nest that is in view but not yet explored. Both
            // branches must end alike, with the five dead and the nest unexplored again.
            nest.RemoveShade();
            game.Tap(nest);
            game.Press("派遣5只兵蚁");
        }

        game.NextTurn();

        Assert.Equal((TileState.AINest, rival.id, 0), (nest.tileState, nest.AiID, nest.SoldiersOnTile));
        Assert.Equal((45, 5), (game.Colony.SoldierAnts, game.Colony.DeadSoldierAnts));
        game.Tap(nest.Explored());
        Assert.Contains("Fire Ant Colony", game.Texts);
    }

    [Fact]
    public void When_a_colony_starves_the_ants_on_its_nest_and_its_tiles_come_home_once()
    {
        using var game = Open();
        var rival = game.AddRival();
        // The nest, a party under attack and a party being captured are three ways for the
        // player's ants to be out when their target disappears.
        var (nest, attacked, stalked) = (rival.ExploredNest(), game.AddParty(rival, 10), game.AddParty(rival, 10, side: 1));
        game.SendSoldiers(nest, 10);
        game.SendSoldiers(attacked, 5);
        game.Tap(stalked);
        game.Confirm("捕捉", "捕获");
        game.Dice.Fix(0, 101, 20);
        // The field is emptied last, so the colony starves in the very turn that would have
        // settled the three orders.
        rival.chd = 0;

        game.NextTurn();

        Assert.Empty(Registry.ActiveAIs);
        Assert.Equal((TileState.AINestDestroyed, "蚁群\r\n摧毁\n"), (nest.tileState, nest.Label()));
        Assert.All([attacked, stalked], tile => Assert.Equal((TileState.HasFood, "水果\n"), (tile.tileState, tile.Label())));
        Assert.All([nest, attacked, stalked], tile => Assert.Equal(
            (0, 0, 0, false, false), (tile.AiID, tile.SoldiersOnTile, tile.WorkersOnTile, tile.IsDone, tile.fightSign.Active)));
        Assert.Equal((100, 50), (game.Colony.WorkerAnts, game.Colony.SoldierAnts));

        // Going on through late winter, which kills ants left outside and sends parties home,
        // would reveal anyone forgotten on a tile or counted twice.
        game.SkipTo(Season.MidWinter);
        game.NextTurn(2);
        Assert.Equal((100, 50, 0), (game.Colony.WorkerAnts, game.Colony.SoldierAnts, game.Colony.DeadAnts));
    }

    [Fact]
    public void A_colony_that_dies_unseen_leaves_an_empty_cell_under_the_fog()
    {
        using var game = Open();
        var nest = game.AddRival(sugar: 0).aiNest!;
        game.NextTurn();
        // An explored nest would stay visible as a destroyed one. Under the fog the cell returns
        // to an ordinary empty one, with no trace of the colony.
        Assert.Equal((TileState.Forbidden, 0, "空", "空"), (nest.tileState, nest.AiID, nest.TileContentName, nest.TileContentNameOriginal));
        Assert.False(nest.biome!.Active);
    }
}
