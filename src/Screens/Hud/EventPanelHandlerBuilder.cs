namespace Formicary.Screens;

/// <summary>
/// The report of the last turn and the event line. They hang in the sky, clear of the rooms. It feeds <see cref="EventPanelHandler"/>.
/// </summary>
internal sealed class EventPanelHandlerBuilder
{
    public EventPanelHandlerBuilder()
    {
        var handler = new EventPanelHandler
        {
            seasonText = Line(),
            buildingText = Line(),
            storageText = Line(),
            droneSwarmText = Line(),
            frozenAnts = Line(),
        };
        handler.frozenAnts.Color = Color.Hex(0xFF705C);
        var lines = Ui.Column(0, handler.seasonText, handler.buildingText, handler.storageText, handler.droneSwarmText, handler.frozenAnts);
        Lines = Ui.Plaque(new Widget { MinWidth = 216, Holds = [lines.At(Anchors.Left)] }).Having(handler)
            .At(Anchors.TopLeft, 8, -TopBar.Height - 6);
        News = Ui.Plaque(Ui.Row(8, Ui.Icon(Art.Icons.News, 30), EventLine)).At(Anchors.Top, 30, -TopBar.Height - 6);

        static Label Line() => new Label("", 16) { Align = 0 }.At(Anchors.Left);
    }

    public Widget Lines { get; }

    public Widget News { get; }

    public Label EventLine { get; } = new("点击巢穴旁的空地可以建造房间；到「地图」上去寻找食物吧。", 17) { MaxWidth = 590, Align = 0 };
}
