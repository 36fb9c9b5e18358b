namespace Formicary.Game.Colony;

// Everyone eats from what those before them left, so whoever comes later starves first.
public sealed partial class GameLogic
{
    private const float WorkerRation = 0.33f;
    private const float SoldierRation = 0.35f;
    private const float TaskRation = 1.75f;
    private const int LarvaRation = 2;

    /// <summary>In feeding order, with what each worker eats when its task is called off for hunger.</summary>
    private static readonly (MaintenanceTask Task, float Ration)[] TaskMeals =
    [
        (MaintenanceTask.Repair, 0.33f),
        (MaintenanceTask.Expand, 0.35f),
        (MaintenanceTask.Remove, 0.35f),
    ];

    public void Feed()
    {
        FoodCarbon -= 1;
        var queenStarved = foodCarbon < 0;
        if (queenStarved)
        {
            GameOverScreen(GameOverCause.Starved);
        }

        var antsFed = FeedWorkers() + FeedSoldiers() + FeedAntsOnMap();
        FeedLarvae();
        FeedDrones();
        FoodProtein = Math.Max(0, foodProtein);
        FoodCarbon = Math.Max(0, foodCarbon);
        carbonLastTurn = foodCarbon;

        if (antsFed == 0 && !queenStarved && !HasHopeOfCompany())
        {
            GameOverScreen(GameOverCause.Lonely);
        }
    }

    /// <summary>Takes the meals off the sugar one at a time, in single precision, and counts who went without.</summary>
    private static int Serve(ref float sugar, int meals, float ration)
    {
        var starved = 0;
        for (var i = 0; i < meals; i++)
        {
            sugar -= ration;
            starved += sugar < 0 ? 1 : 0;
        }

        return starved;
    }

    /// <returns>How many came to eat.</returns>
    private int FeedWorkers()
    {
        float sugar = foodCarbon;
        var eaters = workerAnts;
        WorkerAnts -= Serve(ref sugar, eaters, WorkerRation);
        foreach (var (task, ration) in TaskMeals)
        {
            if (IsSwitchedOn(task) && sugar < TaskRation)
            {
                NestMaintenance(task);
                WorkerAnts -= Serve(ref sugar, TaskCrew, ration);
                eaters += TaskCrew;
            }
            else if (IsSwitchedOn(task))
            {
                sugar -= TaskRation;
            }
        }

        FoodCarbon = (int)sugar;
        WorkerAnts = Math.Max(0, workerAnts);
        DeadWorkerAnts += eaters - workerAnts;
        return eaters;
    }

    private int FeedSoldiers()
    {
        float sugar = foodCarbon;
        var eaters = soldierAnts;
        SoldierAnts = Math.Max(0, eaters - Serve(ref sugar, eaters, SoldierRation));
        FoodCarbon = (int)sugar;
        DeadSoldierAnts += eaters - soldierAnts;
        return eaters;
    }

    /// <summary>Ants on the map cost sugar but never starve.</summary>
    private int FeedAntsOnMap()
    {
        var workers = Math.Max(0, gridLink.workersOnTile);
        var soldiers = Math.Max(0, gridLink.soldiersOnTile);
        FoodCarbon -= workers / 3;
        FoodCarbon -= soldiers / 2;
        return workers + soldiers;
    }

    private void FeedLarvae()
    {
        var eaters = Math.Max(0, larva);
        Larva = Math.Clamp(foodProtein / LarvaRation, 0, eaters);
        FoodProtein -= eaters * LarvaRation;
    }

    private void FeedDrones()
    {
        var eaters = Math.Max(0, drones);
        Drones = Math.Clamp(Math.Min(foodProtein, foodCarbon), 0, eaters);
        FoodProtein -= eaters;
        FoodCarbon -= eaters;
    }

    /// <summary>A queen without ants holds on while some may still come back, and through the first step of spring.</summary>
    private bool HasHopeOfCompany() =>
        BuildLogic.buildLogic.AreRoomsinConstruction()
        || turn == Season.EarlySpring
        || IsAnyTaskRunning
        || GridBuilder.instance.cellList.Exists(cell => cell.tileState.IsOutpost);
}
