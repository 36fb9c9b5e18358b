namespace Formicary.Game.Nest;

/// <summary>
/// Construction orders, the work of finished rooms, and the nest's decay. Its screen is built by <c>BuildLogicBuilder</c>.
/// </summary>
public sealed class BuildLogic : Controller<BuildLogic>
{
    private const int ScorePerRoom = 25;
    private const int FarmYield = 10;

    private static readonly (int LeastHealth, double Factor, Color Color)[] HealthBands =
    [
        (67, 1.0, Color.White),
        (34, 0.8, new Color(1, 0.64f, 0)),
        (11, 0.6, new Color(1, 0.27f, 0)),
        (int.MinValue, 0.4, Color.Red),
    ];

    /// <summary>How many orders were ever placed.</summary>
    public int roomCounter;

    /// <summary>Every order ever placed; the finished ones have no turns left.</summary>
    public List<BuildCell> roomsWithCounter = [];

    public static BuildLogic buildLogic => instance;

    /// <summary>Each room takes a turn longer than the one before.</summary>
    public int TurnsForNextRoom => roomCounter + 2;

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic gameLink => GameLogic.instance;

    /// <summary>The nest grid's controller, <see cref="BuildingGridLogic"/>.</summary>
    private static BuildingGridLogic buildingGridLogic => BuildingGridLogic.buildGridLogic;

    /// <summary>Orders a room for the cell that was tapped, or says what is short.</summary>
    public void BuildARoom(RoomType index)
    {
        var order = buildingGridLogic.temporaryCell;
        order.roomType = index;
        var plan = RoomPlan.For(index);
        if (plan.Shortage(gameLink) is { } shortage)
        {
            GUILink.guiLink.ShowErrorMessage(shortage);
            return;
        }

        plan.Pay(gameLink);
        order.turnsUntilFinished = TurnsForNextRoom;
        roomsWithCounter.Add(order);
        GUILink.guiLink.holdsBuildButtons.Hide();
        buildingGridLogic.CellWasSelectedForConstruction(order);
        roomCounter++;
        EventPanelHandler.instance.BuildEvent(BuildNews.UnderConstruction);
    }

    /// <summary>Takes the builders and gives nothing, which is why no button calls it.</summary>
    public void ExpandARoom(int index)
    {
        if (gameLink.WorkerAnts < RoomPlan.Builders)
        {
            GUILink.guiLink.ShowErrorMessage(Notice.Workers);
            return;
        }

        gameLink.WorkerAnts -= RoomPlan.Builders;
    }

    public void RoomAndADDonProgress() => CheckIfRoomIsBuild();

    /// <summary>Advances every order by a turn. Building eats sugar but never waits for it.</summary>
    /// <returns>True when a room was finished.</returns>
    public bool CheckIfRoomIsBuild()
    {
        var anyFinished = false;
        foreach (var order in roomsWithCounter.Where(order => order.turnsUntilFinished > 0))
        {
            var isFinished = order.turnsUntilFinished == 1;
            if (isFinished)
            {
                FinishRoom(order);
                anyFinished = true;
            }

            EventPanelHandler.instance.BuildEvent(isFinished ? BuildNews.RoomBuilt : BuildNews.UnderConstruction);
            order.turnsUntilFinished--;
            order.mbCell.text_xTurns.Text = order.turnsUntilFinished.Text();
            gameLink.FoodCarbon = Math.Max(0, gameLink.FoodCarbon - RoomPlan.SugarPerTurn);
        }

        return anyFinished;
    }

    public bool AreRoomsinConstruction() => roomsWithCounter.Exists(order => order.turnsUntilFinished > 0);

    public void RoomEffects()
    {
        foreach (var room in buildingGridLogic.MBs)
        {
            switch (room.roomType)
            {
                case RoomType.cemetery:
                    gameLink.DeadSoldierAnts -= 2;
                    gameLink.DeadWorkerAnts -= 2;
                    break;
                case RoomType.maintenance:
                    gameLink.NestHealth++;
                    break;
                case RoomType.licefarm:
                    gameLink.Collect(sugar: FarmYield);
                    break;
                case RoomType.mushroomfarm:
                    gameLink.Collect(protein: FarmYield);
                    break;
            }
        }
    }

    public void DegradeNest()
    {
        gameLink.NestHealth--;
        ApplyHealthFactor();
        if (gameLink.NestHealth == 0)
        {
            gameLink.GameOverScreen(GameOverCause.Rotted);
        }
    }

    /// <summary>Sets the capacity factor and the colour of the health label from the nest's health.</summary>
    public void ApplyHealthFactor()
    {
        var band = HealthBands.First(band => gameLink.NestHealth >= band.LeastHealth);
        gameLink.nestHealthFactor = band.Factor;
        GUILink.guiLink.nestHealth.Color = band.Color;
    }

    private static void FinishRoom(BuildCell order)
    {
        var plan = RoomPlan.For(order.roomType);
        buildingGridLogic.ActivateCell(order, fromSave: false);
        gameLink.Score += ScorePerRoom;
        plan.Bonus?.Invoke(gameLink);
        gameLink.WorkerAnts += plan.WorkersBack;
        gameLink.UpdateNumbers();
    }
}
