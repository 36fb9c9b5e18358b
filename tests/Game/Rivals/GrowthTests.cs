/*
 * Checks how a rival colony starts, grows, hatches, forages and digs, mostly by calling AI
 * directly without playing turns. The choice between properties and fields matters throughout.
 * Setting TotalWorkers, CHD or Prot applies limits and may dig rooms, while totalWorkers, chd and
 * prot set up a state without those effects. Where an amount is random, the dice are fixed for the
 * exact range that the code will ask for.
 */
namespace Formicary.Tests.Game.Rivals;

public class GrowthTests
{
    /// <summary>
    /// The last row shows that a role which is not a rival kind falls back to the fire ant.
    /// </summary>
    [Theory]
    [InlineData(AntRole.AIFireAnt, "Fire", 50, 100)]
    [InlineData(AntRole.AIHoney, "Honey Pot", 40, 0)]
    [InlineData(AntRole.AIDriver, "Driver", 60, 150)]
    [InlineData(AntRole.AICarpenter, "Carpenter", 50, 0)]
    [InlineData(AntRole.Worker, "Fire", 50, 100)]
    public void A_new_colony_is_small_and_has_the_strength_and_temper_of_its_kind(AntRole role, string name, int strength, int threat)
    {
        using var game = Pilot.QuietGame();
        var rival = new AI(0, role);

        Assert.Equal((name, strength, threat), (rival.AiName, rival.AIDifficulty, rival.Threat));
        Assert.Equal((30, 10, 50, 50), (rival.TotalWorkers, rival.TotalSoldiers, rival.CHD, rival.Prot));
        Assert.Equal((30, 30, 150, 150), (rival.workerAntsMax, rival.soldierAntsMax, rival.chdMax, rival.protMax));
        Assert.Equal(["7 3", "7 4", "6 4"], rival.roomList.Select(room => room.name));
    }

    [Fact]
    public void A_colony_of_no_given_kind_can_be_any_of_the_four()
    {
        using var game = Pilot.QuietGame();
        // Sixty colonies give each kind plenty of chances to turn up. Distinct and Order make the
        // sequence irrelevant.
        var names = Enumerable.Range(0, 60).Select(_ => new AI(0, AntRole.standard).AiName);
        Assert.Equal(["Carpenter", "Driver", "Fire", "Honey Pot"], names.Distinct().Order());
    }

    [Fact]
    public void Outgrowing_the_barracks_digs_one_room_and_loses_the_ants_that_still_do_not_fit()
    {
        using var game = Pilot.QuietGame();
        // The initializer runs the setters in this order, so the worker room is dug first. One
        // room raises 30 to 80 and the other 120 workers are lost; soldiers go from 30 to 60,
        // enough for all 31.
        var rival = new AI(0, AntRole.AIFireAnt) { TotalWorkers = 200, TotalSoldiers = 31 };

        Assert.Equal((80, 80, 31, 60), (rival.TotalWorkers, rival.workerAntsMax, rival.TotalSoldiers, rival.soldierAntsMax));
        Assert.Equal([RoomType.workerbarracks, RoomType.soldierbarracks], rival.roomList.Skip(3).Select(room => room.rType));

        (rival.TotalWorkers, rival.TotalSoldiers, rival.Threat, rival.Prot) = (-1, -1, -1, 999);
        Assert.Equal((0, 0, 0, 150), (rival.TotalWorkers, rival.TotalSoldiers, rival.Threat, rival.Prot));
    }

    /// <summary>
    /// With 70 workers, 200 sugar is worth a new room but 220 is not, and the surplus over 150 is
    /// lost. A room adds 100 for sugar and protein alike, so 300 offered to 100 workers is still
    /// cut to 250.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 150, 150, 3)]
    [InlineData(60, 200, 150, 150, 3)]
    [InlineData(70, 200, 200, 250, 4)]
    [InlineData(70, 220, 150, 150, 3)]
    [InlineData(100, 300, 250, 250, 4)]
    public void The_store_grows_only_for_sugar_that_the_colony_needs(int workers, int offered, int kept, int capacity, int rooms)
    {
        using var game = Pilot.QuietGame();
        var rival = new AI(0, AntRole.AIFireAnt) { totalWorkers = workers, CHD = offered };
        Assert.Equal((kept, capacity, capacity, rooms), (rival.CHD, rival.chdMax, rival.protMax, rival.roomList.Count));
    }

    [Fact]
    public void Rooms_never_share_a_cell_and_a_full_nest_still_gains_capacity()
    {
        using var game = Pilot.QuietGame();
        var rival = new AI(0, AntRole.AIFireAnt);
        rival.FindFreeRoomNeighbor();
        Assert.Equal(10, rival.roomList.Count);

        for (var i = 0; i < 100; i++)
        {
            rival.AddNewRoom(RoomType.cemetery);
        }

        rival.TotalWorkers = 31;
        // Names are cell coordinates, so 70 distinct names mean 70 separate cells. The extra
        // worker still raises the limit from 30 to 80 with no room added.
        Assert.Equal((70, 70, 80), (rival.roomList.Count, rival.roomList.DistinctBy(room => room.name).Count(), rival.workerAntsMax));
    }

    /// <summary>
    /// Soldiers hatch when they are fewer than half the workers, and workers when soldiers are more
    /// than half; 30 to 60 is exactly half and hatches neither. In the larger colonies the lead
    /// decides as well: workers need more than -20 and soldiers more than 20.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 0, 0, 0, 10)]
    [InlineData(30, 16, -99, 0, 7, 0)]
    [InlineData(60, 29, 0, 0, 0, 10)]
    [InlineData(60, 40, -19, 0, 7, 0)]
    [InlineData(60, 40, -20, 99, 0, 0)]
    [InlineData(70, 30, 0, 21, 0, 10)]
    [InlineData(70, 30, 99, 20, 0, 0)]
    [InlineData(60, 30, 99, 99, 0, 0)]
    public void A_young_colony_hatches_what_it_lacks_and_a_grown_one_keeps_pace_with_the_player(
        int workers, int soldiers, int workerLead, int soldierLead, int newWorkers, int newSoldiers)
    {
        using var game = Arena.Open();
        var rival = game.AddRival().WithAnts(workers, soldiers);
        (rival.prot, rival.wBalance, rival.sBalance, rival.workerAntsMax, rival.soldierAntsMax) = (61, workerLead, soldierLead, 80, 60);
        game.Dice.Fix(5, 9, 7);
        game.Dice.Fix(5, 11, 10);

        rival.HatchAnts();

        Assert.Equal((workers + newWorkers, soldiers + newSoldiers), (rival.TotalWorkers, rival.TotalSoldiers));
        Assert.Equal((workers + newWorkers, soldiers + newSoldiers), (rival.WorkerAnts, rival.SoldierAnts));
        Assert.Equal(61 - 6 * (newWorkers + newSoldiers), rival.Prot);
    }

    [Fact]
    public void Ants_hatched_beyond_the_room_of_the_new_barracks_never_reach_home()
    {
        using var game = Arena.Open();
        // 20 soldiers are more than half of 30 workers, so the turn hatches workers.
        var rival = game.AddRival().WithAnts(30, 20);
        (rival.prot, rival.protMax) = (500, 500);
        game.Dice.Fix(5, 82, 60);

        game.NextTurn();

        // 30 + 60 would be 90, but the new barracks hold 80. The ten who do not fit must not count
        // as being at home either, and their protein is spent all the same.
        Assert.Equal((80, 80, 80), (rival.workerAntsMax, rival.TotalWorkers, rival.WorkerAnts));
        Assert.Equal(500 - 6 * 60, rival.Prot);
    }

    /// <summary>
    /// Each row breaks one condition. 61 protein is enough to hatch in the test above, so 60 lies
    /// just below the limit.
    /// </summary>
    [Theory]
    [InlineData(60, 100, 0)]
    [InlineData(61, 40, 0)]
    [InlineData(61, 100, 1)]
    public void A_hungry_or_beaten_colony_hatches_nothing(int protein, int sugar, int attackTimer)
    {
        using var game = Pilot.QuietGame();
        var rival = new AI(0, AntRole.AIFireAnt) { prot = protein, chd = sugar, attackTimer = attackTimer };
        rival.HatchAnts();
        Assert.Equal((30, 10, protein), (rival.TotalWorkers, rival.TotalSoldiers, rival.Prot));
    }

    /// <summary>
    /// With enough sugar a party comes in tens: 29 at home send 10 and 45 send 30, but 8 send all
    /// they have. At 40 sugar everyone goes, up to what the tile holds. For other food 10 at home
    /// send the 3 of the die, and a negative count sends nobody.
    /// </summary>
    [Theory]
    [InlineData(15, 200, true, 100, 10)]
    [InlineData(29, 200, true, 100, 10)]
    [InlineData(45, 200, true, 100, 30)]
    [InlineData(8, 200, true, 100, 8)]
    [InlineData(15, 60, true, 100, 10)]
    [InlineData(15, 40, true, 100, 15)]
    [InlineData(15, 40, true, 12, 12)]
    [InlineData(10, 200, false, 100, 3)]
    [InlineData(60, 200, false, 12, 12)]
    [InlineData(-4, 0, true, 100, 0)]
    public void A_party_is_as_large_as_the_need(int atHome, int sugar, bool forSugar, int onTile, int party)
    {
        using var game = Pilot.QuietGame();
        game.Dice.Fix(1, 4, 3);
        var rival = new AI(0, AntRole.AIFireAnt) { workerAnts = atHome, soldierAnts = 5, chd = sugar };
        // The request is evaluated first and takes the party out of WorkerAnts, which is read
        // after it.
        Assert.Equal((party, atHome - party), (rival.RequestWorkerForHarvest(onTile, forSugar), rival.WorkerAnts));
    }

    /// <summary>
    /// A roll of 34 digs nothing. At 33 both calls dig, and from 120 workers on one of the two
    /// rooms is the drone chamber; the second call has to choose another kind.
    /// </summary>
    [Theory]
    [InlineData(120, 34, 0, false)]
    [InlineData(119, 33, 2, false)]
    [InlineData(120, 33, 2, true)]
    public void Only_a_large_colony_digs_a_drone_chamber_and_only_one(int workers, int roll, int newRooms, bool hasChamber)
    {
        using var game = Pilot.QuietGame();
        game.Dice.Fix(0, 101, roll);
        var rival = new AI(0, AntRole.AIFireAnt) { totalWorkers = workers };

        rival.BuildRandomRoom();
        rival.BuildRandomRoom();

        Assert.Equal((3 + newRooms, hasChamber), (rival.roomList.Count, rival.droneChamberIsActive));
        Assert.Equal(hasChamber ? 1 : 0, rival.roomList.Count(room => room.rType == RoomType.dronebarracks));
    }
}
