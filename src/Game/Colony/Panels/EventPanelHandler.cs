namespace Formicary.Game.Colony;

/// <summary>What the turn report remembers between turns. It is saved.</summary>
public sealed class EventPanelData
{
    public int carbonLastTurn;
    public int protLastTurn;
    public int carbonThisTurn;
    public int protThisTurn;
    public bool firstTurn = true;

    /// <summary>The colony's total of deaths at the last report.</summary>
    public int tempDeadAnts;

    /// <summary>Makes the next report tell the change from these stocks.</summary>
    public void CompareWith(int carbon, int protein) => (carbonThisTurn, protThisTurn, firstTurn) = (carbon, protein, false);
}

/// <summary>What the construction line of the turn report can say.</summary>
public enum BuildNews
{
    RoomBuilt = 0,
    AddonBuilt = 1,
    UnderConstruction = 5,
    Nothing = 6,
    OutpostBuilt = 7,
    OutpostUpgraded = 8,
}

/// <summary>
/// The report of the last turn: season, construction, stores and deaths. Its screen is built by <c>EventPanelHandlerBuilder</c>.
/// </summary>
public sealed class EventPanelHandler : Controller<EventPanelHandler>
{
    public required Label seasonText { get; init; }
    public required Label storageText { get; init; }
    public required Label buildingText { get; init; }
    public required Label droneSwarmText { get; init; }
    public required Label frozenAnts { get; init; }

    /// <summary>The colony's controller, <see cref="GameLogic"/>.</summary>
    private static GameLogic gameLink => GameLogic.instance;

    private static EventPanelData eventData => gameLink.eventData;

    /// <summary>
    /// The stocks that the last Continue loaded, until the next report. Not saved: a save straight after Continue is the same file.
    /// </summary>
    private (int Carbon, int Protein)? loaded;

    public void SeasonChange(int season)
    {
        if (season is >= 0 and < Season.Steps)
        {
            var color = season < Season.EarlyAutumn ? "green" : season < Season.EarlyWinter ? "orange" : "red";
            seasonText.Text = $"季节: <color={color}>{Season.Names[season]}</color>";
        }
    }

    public void BuildEvent(BuildNews type) => buildingText.Text = type switch
    {
        BuildNews.RoomBuilt => "<color=green>建造：建造了一个新房间</color>",
        BuildNews.UnderConstruction => "一个新房间正在建造中",
        BuildNews.Nothing => "建设: 无新活动",
        BuildNews.OutpostBuilt => "<color=green>建立了一个新的前哨站</color>",
        BuildNews.OutpostUpgraded => "<color=green>前哨升级做好准备</color>",
        _ => "建设: 一个新的空间建成了",
    };

    /// <summary>Makes the next report tell the change from the stocks as Continue loaded them, whatever the saved report held.</summary>
    public void CompareNextWithLoaded(int carbon, int protein) => loaded = (carbon, protein);

    public void StorageText()
    {
        var record = eventData;
        (record.carbonLastTurn, record.protLastTurn) = loaded
            ?? (record.firstTurn ? (gameLink.chdStartValue, gameLink.protStartValue) : (record.carbonThisTurn, record.protThisTurn));
        (record.firstTurn, loaded) = (false, null);
        record.carbonThisTurn = gameLink.foodCarbon;
        record.protThisTurn = gameLink.foodProtein;
        storageText.Text = "仓库更改了:  "
            + Change(record.carbonThisTurn - record.carbonLastTurn, " 糖类 ")
            + Change(record.protThisTurn - record.protLastTurn, " P");

        static string Change(int amount, string unit) => $"<color={(amount < 0 ? "red" : "green")}>{amount.Text()}{unit}</color>";
    }

    public void DiedAnts()
    {
        var died = gameLink.totaldead - eventData.tempDeadAnts;
        eventData.tempDeadAnts = gameLink.totaldead;
        frozenAnts.Text = died > 0 ? $"{died} 蚂蚁死亡" : "";
        if (died > 0)
        {
            gameLink.antsdied.Play();
        }
    }

    public void ClearEvents()
    {
        seasonText.Text = "季节:";
        BuildEvent(BuildNews.Nothing);
        storageText.Text = "仓库: 未更改";
        droneSwarmText.Text = frozenAnts.Text = "";
    }

    public void DronesSwarm(FlightNews stage, int drones) => droneSwarmText.Text = stage switch
    {
        >= FlightNews.Preparing and <= FlightNews.Succeeded => $"{drones.Text()}雄蚁{DroneFlight.Doing(stage)}",
        FlightNews.Failed => DroneFlight.Obituary(gameLink.turn),
        _ => droneSwarmText.Text,
    };
}
