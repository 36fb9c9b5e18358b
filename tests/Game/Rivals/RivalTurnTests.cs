/*
 * Plays whole turns to check what rival colonies do by themselves: gather food, fight insects,
 * raid the player's harvesters, eat, starve, dig, swarm and serve as slaves. A test sets the
 * rival's stores, ants and timers, places food at a chosen distance, pins the random rolls it
 * depends on with Dice.Fix, and then ends a turn. Much of this spans several turns, as ants leave
 * in one and deliver or fight in the next, so the expected numbers depend on how many turns were
 * played.
 */
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals;

// The rival's nest is on row 9, column 4. Rows 7 and 11 of that column lie beside it, and rows 5 and 13 a cell farther.
public class RivalTurnTests
{
    private static string News => GUILink.guiLink.eventDescribtion.Text;

    [Fact]
    public void A_hungry_colony_sends_a_party_that_carries_the_nearest_sugar_home()
    {
        using var game = Open();
        var rival = game.AddRival(sugar: 90);
        var (tile, equallyNear) = (game.Cell(7, 4).Holding(sugar: 35).Explored(), game.Cell(11, 4).Holding(sugar: 500));
        // Listening has to begin before the turn in which the party arrives, or the event would be
        // missed.
        var heard = ListenToTiles();

        game.NextTurn();
        Assert.Equal((TileState.HasEnemy, rival.id, 30, "Ants!\n"), (tile.tileState, tile.AiID, tile.AIWorkersOnTile, tile.Label()));
        // All 30 workers leave, and the 30 workers and 10 soldiers together eat 13 sugar a turn.
        // The other cell is just as near and richer, yet it is passed over.
        Assert.Equal((0, 90 - 13, 0), (rival.WorkerAnts, rival.CHD, equallyNear.AiID));
        Assert.Equal([("TE_AIfound", tile)], heard);

        game.NextTurn();
        // Walking out took the first turn, so the first load of 30 comes in now, and by then two
        // meals of 13 have been eaten.
        Assert.Equal((5, 90 + 30 - 2 * 13), (tile.TileContentCarbon, rival.CHD));

        game.NextTurn();
        // The last 5 units make 35 delivered in all. The freed party sets out again in the same
        // turn, to the other cell, which stays hidden from the player.
        Assert.Equal((TileState.Depleted, 0, "空\n", 35), (tile.tileState, tile.AiID, tile.Label(), rival.PerturnCHDCollector));
        Assert.Equal((TileState.Forbidden, 30), (equallyNear.tileState, equallyNear.AIWorkersOnTile));
    }

    [Fact]
    public void Parties_pass_over_what_is_poor_mixed_guarded_liberated_or_merely_in_view()
    {
        using var game = Open();
        // Each of the nearest cells has one thing that rules it out, so a rule that stopped
        // working would draw the party there instead of to the far cell.
        var near = game.Map.GetNeighbours(game.AddRival(sugar: 90).aiNest!);
        near[0].Holding(sugar: 10);
        near[1].Holding(sugar: 50, protein: 1);
        near[2].Holding(sugar: 50).TileHasMushroom = true;
        near[3].Holding(sugar: 50, material: 1).TileHasEnemy = true;
        near[4].Holding(sugar: 50).Liberated = true;
        near[5].Holding(sugar: 50).RemoveShade();
        // One unit more than the poor cell's 10 is enough to make a trip worthwhile.
        var far = game.Cell(1, 4).Holding(sugar: 11);

        game.NextTurn();

        Assert.Equal([far], game.Map.cellList.Where(tile => tile.TileHasAIAnts));
    }

    /// <summary>
    /// The rows mark the limits: 49 workers still make one trip and 150 make three, 299 protein of
    /// 500 calls for more but 300 does not, and from step 10 on no trip starts even with empty
    /// stores.
    /// </summary>
    [Theory]
    [InlineData(49, 299, 0, 1)]
    [InlineData(150, 299, 9, 3)]
    [InlineData(150, 300, 0, 0)]
    [InlineData(150, 0, 10, 0)]
    public void A_fed_colony_makes_a_trip_for_protein_for_each_fifty_workers(int workers, int protein, int step, int trips)
    {
        using var game = Open();
        var rival = game.AddRival().WithAnts(workers, 0);
        (rival.prot, rival.protMax) = (protein, 500);
        game.Map.GetNeighbours(rival.aiNest!).ForEach(tile => tile.Holding(protein: 100));
        game.SkipTo(step);

        game.NextTurn();

        Assert.Equal(trips, game.Map.cellList.Count(tile => tile.AIHarvest));
    }

    [Fact]
    public void Parties_go_home_in_late_winter()
    {
        using var game = Open();
        var rival = game.AddRival();
        var tile = game.AddParty(rival, workers: 12);
        // The turn played from midwinter leads into late winter, when the party must leave without
        // touching the 100 sugar.
        game.SkipTo(Season.MidWinter);

        game.NextTurn();

        Assert.Equal((TileState.HasFood, 100, "水果\n", 42), (tile.tileState, tile.TileContentCarbon, tile.Label(), rival.WorkerAnts));
    }

    [Fact]
    public void Soldiers_follow_a_long_trip_fight_insects_for_a_turn_and_bring_the_meat_home()
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AIHoney, sugar: 90).WithAnts(30, 40);
        rival.soldierAntsMax = 60;
        // Sugar on row 5 is a cell farther than the nearest ones, which makes this a long trip and
        // lets the soldiers march.
        game.Cell(5, 4).Holding(sugar: 500);
        var tile = game.Cell(13, 4).WithInsects(100, 3).Explored();
        game.Dice.Fix(0, 10, 4);
        game.Dice.Fix(1, 11, 7);

        game.NextTurn();
        // Of the 40 soldiers 10 stay at home.
        Assert.Equal((TileState.Depleted, 30, 10), (tile.tileState, tile.AISoldiersOnTile, rival.SoldierAnts));
        Assert.Equal("Honey Pot\r\n蚂蚁在战斗！", tile.Label());

        game.NextTurn();
        // The pinned roll of 4 is the number of dead: 30 become 26 on the tile, and 40 become 36
        // in total.
        Assert.Equal((26, 36), (tile.AISoldiersOnTile, rival.TotalSoldiers));

        rival.attackTimer = 1;
        game.NextTurn();
        Assert.Equal((36, 150), (rival.SoldierAnts, rival.PerturnProtCollector));
        Assert.Equal((TileState.HasFood, 70, 0, "包含:"), (tile.tileState, tile.TileContentCarbon, tile.TileContentProt, tile.Label()));
        Assert.Equal((0, false, false), (tile.AiID, tile.TileHasAIAnts, tile.TileHasEnemy));
    }

    /// <summary>
    /// The first row meets every condition and each later row breaks one: food that is too near, a
    /// threat below 50, slavery, or a colony founded by drones.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 0, false, true)]
    [InlineData(7, 50, 0, false, false)]
    [InlineData(5, 49, 0, false, false)]
    [InlineData(5, 50, 5, false, false)]
    [InlineData(5, 50, 0, true, false)]
    public void Only_a_free_and_angry_rival_on_a_long_trip_raids(int sugarRow, int threat, int slavery, bool isDrone, bool raids)
    {
        using var game = Open();
        var rival = game.AddRival(sugar: 90);
        (rival.threat, rival.enslavedTimer, rival.isDroneColony) = (threat, slavery, isDrone);
        var sugar = game.Cell(sugarRow, 4).Holding(sugar: 500);
        var field = Harvested(game, workers: 15);

        game.NextTurn();

        Assert.Equal(raids ? TileState.Fighting : TileState.Harvesting, field.tileState);
        // The food trip starts whether or not there is a raid, and the threat fades by one a turn
        // in either case.
        Assert.Equal((true, threat - 1), (sugar.AIHarvest, rival.Threat));
    }

    // Soldiers left on an outpost would later turn it into a plain field and strand its collectors.
    [Theory]
    [InlineData(TileState.Outpost)]
    [InlineData(TileState.OutpostConstruction)]
    [InlineData(TileState.OutpostUpgrading)]
    [InlineData(TileState.OutpostDeconstruction)]
    public void An_angry_rival_never_raids_the_collectors_of_an_outpost(TileState state)
    {
        using var game = Open();
        var rival = game.AddRival();
        var outpost = game.Ring(0).Explored();
        (outpost.tileState, outpost.WorkersOnTile) = (state, 10);

        // Calling Fight directly skips the conditions of a normal turn, so the state of the
        // outpost is what has to keep the raiders away.
        Registry.Fight(rival);

        Assert.Equal((state, 0, false, 10), (outpost.tileState, outpost.AISoldiersOnTile, outpost.TileHasAIAnts, rival.soldierAnts));
    }

    [Theory]
    [InlineData(15, 0, 100, TileState.HasFood)]
    [InlineData(45, 3, 100, TileState.HasFood)]
    [InlineData(45, 3, 0, TileState.Depleted)]
    public void A_raid_ends_a_turn_later_with_the_survivors_at_home(int harvesters, int killed, int sugarLeft, TileState after)
    {
        using var game = Open();
        var rival = game.AddRival(sugar: 90);
        game.Cell(5, 4).Holding(sugar: 500);
        var field = Harvested(game, harvesters);
        var heard = ListenToTiles();
        // The roll is the same in all three rows, yet it costs 3 of 45 harvesters and none of 15.
        game.Dice.Fix(0, 4, 3);

        game.NextTurn();
        Assert.Equal((10, "Your ants\n are under\nattack!"), (field.AISoldiersOnTile, field.Label()));
        // The stock is changed between the two turns because the tile's state after the raid
        // depends on what is left when it ends.
        field.TileContentCarbon = sugarLeft;

        game.NextTurn();
        // Two turns have passed but the attack is announced once.
        Assert.Equal([("TE_AIattacksTile", field)], heard);
        // Harvested took its workers out of the 100, so the survivors coming home bring the number
        // back to 100 less the dead.
        Assert.Equal((100 - killed, killed, 10), (game.Colony.WorkerAnts, game.Colony.DeadWorkerAnts, rival.SoldierAnts));
        Assert.Equal((after, sugarLeft, 0, 0), (field.tileState, field.TileContentCarbon, field.WorkersOnTile, field.AiID));
        Assert.False(field.fightSign.Active || field.antsprite.Active || field.IsDone);
        Assert.EndsWith($"<color=red>你的蚂蚁在收获期遭受到了攻击{killed} 只死亡</color>", News);
    }

    /// <summary>
    /// One unit feeds three ants. With 5 sugar for 30 workers, 5 units are missing and 15 workers
    /// die. With 11, one unit is left for the soldiers, who lack 2 and lose 6 of 10; with 10 they
    /// get nothing and all die. Of 32 workers with one unit 5 survive and the colony lives on, but
    /// with 4 left it is removed.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 37, 30, 10, true)]
    [InlineData(30, 11, 0, 30, 4, true)]
    [InlineData(30, 10, 0, 30, 0, true)]
    [InlineData(30, 5, 0, 15, 0, true)]
    [InlineData(32, 1, 0, 5, 0, true)]
    [InlineData(31, 1, 0, 4, 0, false)]
    public void Workers_eat_first_and_each_missing_unit_kills_three(int mouths, int sugar, int left, int workers, int soldiers, bool lives)
    {
        using var game = Open();
        var rival = game.AddRival(sugar: sugar).WithAnts(mouths, 10);
        // The limit is raised because some rows start with more than the usual 30 workers.
        rival.workerAntsMax = 80;

        game.NextTurn();

        Assert.Equal((left, workers, soldiers), (rival.CHD, rival.TotalWorkers, rival.TotalSoldiers));
        Assert.Equal((workers, soldiers, lives), (rival.WorkerAnts, rival.SoldierAnts, Registry.ActiveAIs.Contains(rival)));
    }

    [Fact]
    public void A_famine_kills_the_soldiers_at_home_but_not_those_who_are_out_fighting()
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AIHoney, sugar: 5).WithAnts(30, 40);
        (rival.soldierAntsMax, rival.attackTimer) = (60, 5);
        var tile = game.Cell(13, 4).WithInsects(100, 3).Explored();
        // The soldiers are sent out by hand before the turn, so 30 are away when the hunger
        // strikes and 10 are at home.
        Registry.Fight(rival);
        // A roll of 0 means no losses in the fight, so every missing soldier has starved.
        game.Dice.Fix(0, 10, 0);

        game.NextTurn();
        Assert.Equal((15, 15), (rival.TotalWorkers, rival.WorkerAnts));
        // The 10 at home are dead, and the 30 still alive are all on the tile.
        Assert.Equal((30, 0, 30), (rival.TotalSoldiers, rival.SoldierAnts, tile.AISoldiersOnTile));

        // Enough sugar ends the famine, so the soldiers who return are not lost to it in the next
        // meal.
        rival.CHD = 100;
        game.NextTurn();
        Assert.Equal((30, 30, 0), (rival.TotalSoldiers, rival.SoldierAnts, tile.AISoldiersOnTile));
    }

    /// <summary>
    /// The number is the year that ends. Digging happens in the spring after it, so ending year 1
    /// leads into the even year 2 and a fourth room.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void Each_spring_a_colony_sizes_the_player_up_and_in_even_years_it_may_dig(int yearEnding, int rooms)
    {
        using var game = Open();
        var rival = game.AddRival();
        (rival.wBoffset, rival.sBoffset, game.Colony.YearCounter) = (15, -30, yearEnding);
        game.Dice.Fix(0, 101, 0);
        game.SkipTo(Season.LateWinter);

        game.NextTurn();

        // Each balance is the player's ants plus the offset less the rival's own: 100 + 15 - 30
        // for workers and 50 - 30 - 10 for soldiers.
        Assert.Equal((100 + 15 - 30, 50 - 30 - 10, rooms), (rival.wBalance, rival.sBalance, rival.roomList.Count));
        Assert.Equal(30, rival.WorkerAnts);
    }

    /// <summary>
    /// A roll of 2 is low enough to swarm and 3 is not, and a colony founded by drones does not
    /// swarm at all.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(3, false, 1)]
    [InlineData(2, true, 1)]
    public void A_rival_with_a_drone_chamber_swarms_once_into_a_colony_of_its_kind(int roll, bool isDrone, int colonies)
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AIDriver);
        (rival.droneChamberIsActive, rival.isDroneColony) = (true, isDrone);
        game.Dice.Fix(0, 101, roll);

        // The lucky roll holds for all three turns, so a second swarm would show up as a third
        // colony.
        game.NextTurn(3);

        Assert.Equal(Enumerable.Repeat("Driver", colonies), Registry.ActiveAIs.Select(colony => colony.aiNest!.GetNameOfAI()));
    }

    [Fact]
    public void A_slave_pays_a_fifth_of_its_deliveries()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.AddParty(rival, workers: 24);
        (rival.enslavedTimer, rival.perturnCHD, rival.perturnProt) = (12, 100, 54);

        game.NextTurn();
        // The party's 24 sugar is booked before the tribute is taken: a fifth of 124, rounded
        // down, is 24. A fifth of 54 protein is 10, which raises the player's 400 to 410.
        Assert.Equal((24, 10, 410, 11), (rival.PerTurnCHDIncome, rival.PerTurnProtIncome, game.Colony.FoodProtein, rival.EnlsavedTimer));

        game.NextTurn();
        // The counters start again after each payment, so this turn's 24 sugar yields 4. The
        // totals below add both turns, 24 + 4 and 10 + 0.
        Assert.Equal((4, 0), (rival.PerTurnCHDIncome, rival.PerTurnProtIncome));
        Assert.Equal([28, 10], StatsHandler.GetStats()[3..]);
    }

    [Fact]
    public void A_slave_that_has_served_its_time_may_break_free_and_gets_its_name_back()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.Conquer(rival);
        game.Confirm("奴役蚁群", "奴役");
        game.Press("返回地图");
        var nest = rival.aiNest!;

        // This roll would free the slave, but for eleven turns it must have no effect while the
        // timer runs from 12 down to 1.
        game.Dice.Fix(1, 101, 1);
        game.NextTurn(11);
        game.Dice.Fix(1, 101, 11);
        game.NextTurn();
        // At 1 the timer stands still until a roll succeeds. An 11 fails and a 10 is enough, so
        // the limit lies between them.
        Assert.Equal((1, TileState.AINestexplored), (rival.EnlsavedTimer, nest.tileState));
        Assert.StartsWith("Ant Colony\nenslaved", nest.Label());

        game.Dice.Fix(1, 101, 10);
        game.NextTurn();
        // The stored name has to be restored along with the label, or the tile would still be
        // called enslaved when its label is next built from it.
        Assert.Equal((0, "Fire\r\n蚁群", "Fire\r\n蚁群"), (rival.EnlsavedTimer, nest.Label().TrimEnd(), nest.TileContentName));
        Assert.EndsWith("\n<color=Red>一个蚁群背叛了你!</color>", News);
    }

    private static Tile Harvested(Pilot game, int workers)
    {
        var field = game.Ring(0).Holding(sugar: 500).Explored();
        // The workers are put on the tile and taken from the colony in one statement, so the total
        // stays the same and losses can be read from the colony alone.
        game.Colony.WorkerAnts -= field.WorkersOnTile = workers;
        field.tileState = TileState.Harvesting;
        field.EnableAntSprite(AntIcon.Workers);
        return field;
    }
}
