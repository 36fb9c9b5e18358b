/*
 * Plays one turn as a fixed run of button presses whose counts are worked out afresh from the
 * colony's state. PlayUntil repeats PlayTurn, which fights, hatches and maintains, lays eggs and
 * builds before winter, gives the map orders, hibernates in winter and then ends the turn.
 * Vacancies sets the target size of the colony for both hatching and laying, and Upkeep sets the
 * sugar that must stay in store. The flag isRaisingDrones carries the plan for a swarm from winter
 * into the next year, when Hatch and LayEggs behave differently because of it.
 */
namespace Formicary.Playtest;

/// <summary>Plays to win, without boosts and on what the screen tells a player. This file runs the nest; the other, the map.</summary>
public sealed partial class CarefulPlayer(Playthrough game)
{
    /// <summary>Enough that one nearly always gets through.</summary>
    private const int Swarm = 22;
    /// <summary>
    /// Comes to 396 protein, the stock that LayDroneEggs asks for before it commits to a swarm.
    /// </summary>
    private const int SwarmProtein = 18 * Swarm;

    /// <summary>
    /// The build order, indexed by the game's own roomCounter, so moving an entry changes what a
    /// half-built nest gets next. A type added here needs a label in Cards too, or the lookup in
    /// Build throws.
    /// </summary>
    private static readonly RoomType[] Rooms =
    [
        RoomType.foodstorage, RoomType.workerbarracks, RoomType.materialstorage, RoomType.foodstorage, RoomType.soldierbarracks,
        RoomType.dronebarracks, RoomType.foodstorage, RoomType.maintenance, RoomType.soldierbarracks, RoomType.materialstorage,
        RoomType.nursery, RoomType.soldierbarracks, RoomType.cemetery, RoomType.maintenance, RoomType.scouts,
    ];

    private static readonly Dictionary<RoomType, string> Cards = new()
    {
        [RoomType.workerbarracks] = "工蚁室",
        [RoomType.foodstorage] = "食物仓",
        [RoomType.materialstorage] = "材料仓",
        [RoomType.soldierbarracks] = "兵蚁室",
        [RoomType.maintenance] = "维修室",
        [RoomType.dronebarracks] = "雄蚁室",
        [RoomType.nursery] = "育幼室",
        [RoomType.cemetery] = "墓地",
        [RoomType.scouts] = "侦察室",
    };

    /// <summary>
    /// Set in winter by LayDroneEggs and cleared by HatchDrones. While it holds, larvae become
    /// drones only, and LayEggs presses nothing.
    /// </summary>
    private bool isRaisingDrones;

    private static BuildingGridLogic Nest => BuildingGridLogic.buildGridLogic;

    private Pilot Pilot => game.Pilot;

    private GameLogic Colony => Pilot.Colony;

    /// <summary>Sugar grows with the years. Until it does, a small colony is the safest.</summary>
    private bool IsRich => TileContent.YearYieldModifier() > 1;

    /// <summary>
    /// Ants on tiles, on building sites and in task crews count too. Otherwise Vacancies would
    /// order replacements for workers that are only away.
    /// </summary>
    private int Workers => Colony.workerAnts + Pilot.Map.cellList.Sum(tile => tile.WorkersOnTile)
        + BuildLogic.buildLogic.roomsWithCounter.Count(order => order.turnsUntilFinished > 0) * RoomPlan.Builders
        + (Colony.NM_repair ? GameLogic.TaskCrew : 0) + (Colony.NM_remove ? GameLogic.TaskCrew : 0);

    private int Soldiers => Colony.soldierAnts + Pilot.Map.cellList.Sum(tile => tile.SoldiersOnTile);

    /// <summary>The sugar that a turn takes.</summary>
    private int Upkeep => 1 + (Workers + Soldiers) / 3 + Colony.drones
        + (BuildLogic.buildLogic.AreRoomsinConstruction() ? RoomPlan.SugarPerTurn : 0);

    /// <summary>Plays until so many years are over, or the game is.</summary>
    public void PlayUntil(int years)
    {
        while (Colony.yearCounter < years && !game.IsOver)
        {
            PlayTurn();
        }
    }

    /// <summary>Gives this turn's orders and ends it.</summary>
    public void PlayTurn()
    {
        FightWaitingFights();
        // Hatching goes before laying and building, so that those two budget with what it leaves.
        Hatch();
        Maintain();
        if (Colony.turn < Season.EarlyWinter)
        {
            LayEggs();
            Build();
        }

        GiveMapOrders();
        // Hibernation waits until no ants are out except at outposts, but in late winter it waits
        // no longer.
        if (Colony.turn >= Season.EarlyWinter && (Colony.turn == Season.LateWinter || Pilot.Map.cellList.TrueForAll(IsSheltered)))
        {
            LayDroneEggs();
            Switch(MaintenanceTask.Hibernate);
        }

        // Once in four years, and at another step each time.
        if (Colony.yearCounter % 4 == 3 && Colony.turn == 2 * (Colony.yearCounter / 4))
        {
            // Year 3 saves at turn 0, year 7 at turn 2 and year 11 at turn 4.
            game.SaveAndContinue();
        }

        game.Press("下一回合");
        game.WalkOut();
    }

    private static bool IsSheltered(Tile tile) => tile.tileState.IsOutpost || tile.WorkersOnTile + tile.SoldiersOnTile == 0;

    private void PressInNest(string name, int times = 1)
    {
        // With zero or fewer times nothing is pressed, not even the button that leaves the map, so
        // callers can pass a plain difference that may be negative.
        game.Press("蚁巢", Pilot.IsOnMap && times > 0 ? 1 : 0);
        game.Press(name, times);
    }

    private (int Workers, int Soldiers) Vacancies()
    {
        // No soldiers are wanted without a barracks or before the colony is rich; after that 5,
        // and 90 once the game is won.
        var army = !Nest.HasRoom(RoomType.soldierbarracks) || !IsRich ? 0 : Colony.gameWon ? 90 : 5;
        var workforce = Math.Min(Colony.WorkerMax, IsRich ? 70 : 35);
        return (Math.Max(0, workforce - Workers), Math.Max(0, Math.Min(Colony.SoldierMax, army) - Soldiers));
    }

    private void LayEggs()
    {
        var (workers, soldiers) = Vacancies();
        // Eggs already in line count against both the vacancies and the protein. With 10
        // vacancies, 4 eggs in line and 88 protein, it lays the smaller of 6 and 4.
        var eggs = Math.Min(workers + soldiers - Colony.eggLine.Count, Colony.foodProtein / 11 - Colony.eggLine.Count);
        PressInNest("产卵", isRaisingDrones || Colony.foodCarbon < (IsRich ? 4 : 8) * Upkeep ? 0 : eggs);
    }

    /// <summary>Eggs keep through a hibernation, so the swarm hatches in spring, when it can fly at once.</summary>
    private void LayDroneEggs()
    {
        // The sugar needed is 13 times 22, or 286.
        isRaisingDrones = IsSavingUp && Colony.foodProtein >= SwarmProtein && Colony.foodCarbon >= 13 * Swarm;
        PressInNest("产卵", isRaisingDrones ? Swarm - Colony.eggLine.Count : 0);
    }

    private void Hatch()
    {
        if (isRaisingDrones)
        {
            HatchDrones();
            return;
        }

        var (workers, soldiers) = Vacancies();
        // Soldiers get only the larvae beyond the worker vacancies: 10 larvae with 7 workers and 5
        // soldiers wanting give 3 soldiers. The next line reads the larvae again and turns the
        // rest into workers, as far as protein goes.
        PressInNest("孵化兵蚁", Math.Min(Math.Min(soldiers, Colony.larva - workers), Colony.foodProtein / Hatching.Soldier.Protein));
        PressInNest("孵化工蚁", Math.Min(Colony.larva, Colony.foodProtein / Hatching.Worker.Protein));
    }

    private void HatchDrones()
    {
        // Holds back 22 protein, and 22 sugar on top of two turns' upkeep; the scarcer remainder
        // limits the drones.
        var spare = Math.Min(Colony.foodProtein - Swarm, Colony.foodCarbon - 2 * Upkeep - Swarm);
        PressInNest("孵化雄蚁", Math.Min(Colony.larva, spare / Hatching.Drone.Sugar));
        // The swarm is complete when no larva or egg is left, or when the step before late summer
        // comes. The drones are then released together.
        isRaisingDrones = Colony.larva + Colony.eggLine.Count > 0 && Colony.turn < Season.LateSummer - 1;
        if (!isRaisingDrones && Colony.drones > 0)
        {
            PressInNest("雄蚁");
            game.Press("释放雄蚁");
        }
    }

    private void Maintain()
    {
        var hasCrew = Colony.workerAnts >= 2 * GameLogic.TaskCrew && Colony.turn < Season.EarlyWinter;
        // The gap between the two limits keeps the task from flickering: repair starts below 72
        // health and stops above 90. The same switch does both, and only starting needs a spare
        // crew and a season before winter.
        if (Colony.NM_repair ? Colony.nestHealth > 90 : hasCrew && Colony.nestHealth < 72)
        {
            Switch(MaintenanceTask.Repair);
        }

        if (Colony.NM_remove ? Colony.deadAnts == 0 : hasCrew && Colony.deadAnts > 7)
        {
            Switch(MaintenanceTask.Remove);
        }
    }

    private void Switch(MaintenanceTask task)
    {
        PressInNest("维护");
        game.Press(task.ToString());
        game.WalkOut();
    }

    private void Build()
    {
        var works = BuildLogic.buildLogic;
        var hasSpace = Nest.Grid.Cells.Any(cell => cell.IsBuildable);
        if (works.roomCounter >= (IsRich ? Rooms.Length : 5) || works.AreRoomsinConstruction() || Workers < 28 || !hasSpace)
        {
            return;
        }

        var room = Rooms[works.roomCounter];
        // The stock must cover several turns of upkeep plus all the sugar the building will take.
        // At an upkeep of 10, a colony that is not rich keeps 100 besides the building's share.
        var reserve = (IsRich ? 6 : 10) * Upkeep + RoomPlan.SugarPerTurn * works.TurnsForNextRoom;
        if (RoomPlan.For(room).Shortage(Colony) == null && Colony.foodCarbon > reserve)
        {
            game.Tap(Pilot.FreeCell());
            // Whether a panel is open is asked after the tap, so a tap that opens none leads to no
            // press.
            game.Press(Cards[room], game.HasPanel ? 1 : 0);
            game.WalkOut();
        }
    }
}
