namespace Formicary.Playtest;

/// <summary>The games whose frames the benchmark measures. The caller disposes of the pilot.</summary>
internal static class Workloads
{
    /// <summary>Which of the hexes beside home holds the fight.</summary>
    public const int FightRing = 2;

    private const int Rivals = 8;

    /// <summary>40 rooms and 1,000 ants.</summary>
    public static Pilot CrowdedNest()
    {
        RoomType[] kinds =
        [
            RoomType.workerbarracks, RoomType.soldierbarracks, RoomType.dronebarracks, RoomType.nursery, RoomType.foodstorage,
            RoomType.materialstorage, RoomType.mushroomfarm, RoomType.licefarm, RoomType.guardpost, RoomType.maintenance,
        ];
        var pilot = Pilot.QuietGame(Rivals);
        while (Ant.instance.spawn.Count < 40)
        {
            pilot.Dig(kinds[Ant.instance.spawn.Count % kinds.Length]);
        }

        pilot.Prosper(workers: 800, soldiers: 200);
        return pilot;
    }

    /// <summary>Every hex explored, 20 harvests near home, and 8 rivals who have sent their parties out.</summary>
    public static Pilot BusyMap()
    {
        var pilot = Pilot.QuietGame(Rivals);
        pilot.Prosper(workers: 300);
        pilot.NextTurn(3);

        var (cells, home) = (pilot.Map.cellList, pilot.Map.startTile.Position);
        cells.ForEach(tile => tile.RemoveShade());
        cells.FindAll(tile => tile.tileState.IsUnexplored).ForEach(tile => tile.Explored());
        var food = cells.FindAll(tile => tile.tileState == TileState.HasFood);
        foreach (var tile in food.OrderBy(tile => Vector2.Distance(tile.Position, home)).Take(20))
        {
            pilot.Tap(tile);
            pilot.Press("收获");
        }

        return pilot;
    }

    /// <summary>Soldiers arrived at a lair of insects beside home, waiting for the player's word to fight.</summary>
    public static Pilot FightReady()
    {
        var pilot = Pilot.QuietGame();
        pilot.Prosper();
        pilot.Tap(pilot.Ring(FightRing).WithInsects(300, 2, "Mantis!").Explored());
        pilot.Press("PlusButton", 4);
        pilot.Press("Fight");
        pilot.NextTurn();
        return pilot;
    }
}
