namespace Formicary.Playtest;

/// <summary>What is compared from one action to the next, taken down at one moment of a running game.</summary>
internal sealed class Census
{
    public Census(Pilot pilot)
    {
        var colony = pilot.Colony;
        var crews = GameLogic.TaskCrew * new[] { colony.NM_repair, colony.NM_remove, colony.NM_expand }.Count(isRunning => isRunning);
        Workers = colony.workerAnts + crews + MapLogic.instance.scoutingGroups.Sum();
        Soldiers = colony.soldierAnts;
        foreach (var order in BuildLogic.buildLogic.roomsWithCounter)
        {
            var plan = RoomPlan.For(order.roomType);
            Workers += RoomPlan.Builders - (order.turnsUntilFinished > 0 ? 0 : plan.WorkersBack);
            Soldiers += plan.Soldiers;
        }

        var tiles = pilot.Map.cellList;
        States = new TileState[tiles.Count];
        for (var i = 0; i < tiles.Count; i++)
        {
            var cell = tiles[i].content;
            States[i] = cell.tileState;
            Workers += cell.workersOnTile;
            Soldiers += cell.soldiersOnTile;
            Capturable += cell is { tileState: TileState.Capturing, isDone: false } ? Math.Max(1, cell.aiWorkersOnTile / 10) : 0;
        }
    }

    /// <summary>All that live: at home, at a task, on the map, building a room or posted in one.</summary>
    public int Workers { get; }

    public int Soldiers { get; }

    /// <summary>The most captives that the next turn can bring.</summary>
    public int Capturable { get; }

    public TileState[] States { get; }

    public int Step { get; } = Colony.yearCounter * Season.Steps + Colony.turn;

    public int WorkersAtHome { get; } = Colony.workerAnts;

    public int Drones { get; } = Colony.drones;

    public int Larvae { get; } = Colony.larva;

    public int Deaths { get; } = Colony.totaldead;

    /// <summary>Workers, soldiers and drones come first.</summary>
    public int[] Hatched { get; } = StatsHandler.GetStats();

    public int Coins { get; } = CoinManager.instance.Coins;

    public bool IsWon { get; } = Colony.gameWon;

    public bool IsOver { get; } = GUILink.guiLink.gameOverScreen.Active;

    public bool IsWatching { get; } = AdLibrary.instance.video.Active;

    /// <summary>The enemy of a fight that is over, while its panel is still open.</summary>
    public Opponent? Fought { get; } = LiveFightPopUp.instance is { IsShown: true, finished: true } fight ? fight.Opponent : null;

    private static GameLogic Colony => GameLogic.instance;

    /// <summary>How many tiles are in a state in which they were not before.</summary>
    public int Entered(TileState state, Census before)
    {
        var count = 0;
        for (var i = 0; i < States.Length; i++)
        {
            count += States[i] == state && before.States[i] != state ? 1 : 0;
        }

        return count;
    }
}
