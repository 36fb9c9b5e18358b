/*
 * Turns tile news into rows and slides the panel that holds them. While this object is shown it
 * listens for tile news, each known kind adding a row, and for the next turn, which empties the
 * list. New rows get their places only when MakePanelVisible sorts them. A slide starts when a
 * target is set, and Update moves the panel each frame until it arrives and the target is cleared.
 */
namespace Formicary.Game.Map;

/// <summary>
/// The list of what happened on the map in the last turn. It slides in from the left edge. Its screen is built by
/// <c>MapEventHandlerBuilder</c>.
/// </summary>
public sealed class MapEventHandler : Controller<MapEventHandler>, IFrameListener
{
    public const float RowHeight = 60;

    public static readonly Vector2 expandedPos = new(165, 225);
    public static readonly Vector2 collapsedPos = new(-104, 225);

    /// <summary>
    /// News without an entry here, such as TileNews.Scouted, is logged and gets no row. The icon is
    /// an index into EventPanelItem's pictures.
    /// </summary>
    private static readonly Dictionary<string, (string Text, int Icon)> Rows = new()
    {
        [TileNews.Explored] = ("探索地砖", 0),
        [TileNews.DoneHarvesting] = ("收获的地砖", 1),
        [TileNews.ReadyToFight] = ("准备战斗的蚂蚁", 2),
        [TileNews.Raid] = ("蚂蚁在攻击我们！", 2),
        [TileNews.RivalsFound] = ("找到蚂蚁了！", 3),
        [TileNews.OutpostBuilt] = ("前哨站建设", 4),
        [TileNews.OutpostHarvest] = ("前哨站收集资源", 4),
        [TileNews.OutpostDemolished] = ("前哨被摧毁", 5),
        [TileNews.Returning] = ("蚂蚁回家了", 6),
    };

    /// <summary>
    /// Null while no slide is under way.
    /// </summary>
    private Vector2? target;
    private Vector2 velocity;

    public required Widget mainPanel { get; init; }
    public required Widget contentPanel { get; init; }
    public required Label expandDesc { get; init; }
    public required Func<EventPanelItem> rowTemplate { get; init; }

    public IReadOnlyList<SceneObject> activeEvents => contentPanel.Children;

    /// <summary>
    /// Changes when the panel comes to rest, not when a slide starts, so ExpandPanel called again
    /// in mid-slide picks the same goal.
    /// </summary>
    public bool isExpanded { get; private set; }

    /// <summary>Shows the list, collapsed, if it has any rows.</summary>
    public void MakePanelVisible()
    {
        mainPanel.Active = activeEvents.Count > 0;
        if (!mainPanel.Active)
        {
            return;
        }

        SortPanel();
        if (isExpanded)
        {
            mainPanel.Position = collapsedPos;
            RestAt(expanded: false);
        }
    }

    public void HidePanel() => mainPanel.Hide();

    /// <summary>Removes every row and leaves the panel where it is.</summary>
    public void ClearEvents() => contentPanel.DestroyChildren();

    /// <summary>Starts a slide to the other position.</summary>
    public void ExpandPanel() => target = isExpanded ? collapsedPos : expandedPos;

    public void Update()
    {
        if (target is not { } goal)
        {
            return;
        }

        mainPanel.Position = Maths.SmoothDamp(mainPanel.Position, goal, ref velocity, 0.3f, Time.Delta, maxSpeed: 700);
        // The damped movement slows as it nears the goal, so being within 0.2 counts as arrival.
        if (Vector2.Distance(mainPanel.Position, goal) < 0.2f)
        {
            // Exact comparison works here, because the goal is a copy of one of the two fixed
            // positions.
            RestAt(goal == expandedPos);
            target = null;
        }
    }

    protected override void OnShown()
    {
        EventManager.StartListening(Channels.Tiles, TileEventreceiver);
        EventManager.StartListening(Channels.NextTurn, ClearEvents);
    }

    protected override void OnHidden()
    {
        EventManager.StopListening(Channels.Tiles, TileEventreceiver);
        EventManager.StopListening(Channels.NextTurn, ClearEvents);
    }

    private void TileEventreceiver(string id, Tile tName)
    {
        if (!Rows.TryGetValue(id, out var row))
        {
            Log.Info("Default triggered with: " + id);
            return;
        }

        AddEvent(tName.Position, row.Text, row.Icon);
        // Once set, the flag stays set here: other news that has a row leaves it as it was.
        TutorialControl.instance.tilewasHarvested |= id == TileNews.DoneHarvesting;
    }

    private void AddEvent(Vector2 pos, string descr, int imgSelector)
    {
        var item = rowTemplate();
        item.PopulateItem(pos, descr, imgSelector);
        contentPanel.Add(item.Owner);
    }

    private void SortPanel()
    {
        // Three rows give 60 * 3 + 10 = 190.
        contentPanel.Height = RowHeight * activeEvents.Count + 10;
        foreach (var (i, row) in activeEvents.Index())
        {
            // Rows are placed by their middle, downward from the top: the first at -30, the second
            // at -90.
            row.Position = row.Position with { Y = -RowHeight / 2 - RowHeight * i };
        }
    }

    private void RestAt(bool expanded)
    {
        isExpanded = expanded;
        expandDesc.Text = expanded ? "<<" : ">>";
    }
}
