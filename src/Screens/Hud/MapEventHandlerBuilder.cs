/*
 * Builds the map's event panel, a header over a scrolling list, and hands its parts to a
 * MapEventHandler, which gets Row as the way to make entries.
 */
namespace Formicary.Screens;

/// <summary>
/// The map's list of events. Collapsed, only its right edge with the icons stays in view. It feeds <see cref="MapEventHandler"/>.
/// </summary>
internal static class MapEventHandlerBuilder
{
    private const float Width = 330;

    public static (MapEventHandler Handler, Widget Panel) Build()
    {
        // The same label goes to the handler as expandDesc, so the handler can change the arrows
        // on the button.
        var arrows = Buttons.Caption(Art.Skins.Wood, ">>", 18);
        var expand = Buttons.Around(arrows, Art.Skins.Wood, () => MapEventHandler.instance.ExpandPanel(), arrows).Sized(48, 40);
        var header = Ui.Row(8, new Widget { Width = 4 }, Ui.Light("上一回合的事件", 17, bold: true), Ui.Spring(), expand);
        var content = new Widget { Stretch = Stretch.Across };
        // Three and a half rows fit; a longer list scrolls, with a row cut at the edge.
        var window = new ScrollView { MaxHeight = 3.5f * MapEventHandler.RowHeight, Color = Palette.Amber, Holds = [content] }.Wide();
        var panel = new Column
        {
            Skin = Art.Skins.Plaque,
            Width = Width,
            Padding = new Vector2(7, 7),
            Spacing = 0,
            Anchor = Anchors.BottomLeft,
            Pivot = Anchors.Center,
            Position = MapEventHandler.collapsedPos,
            Active = false,
            Holds = [header.Wide(), window],
        };
        // Row is passed as a method, not called here, so each call gives the handler a new item
        // with its own widgets.
        return (new MapEventHandler { mainPanel = panel, contentPanel = content, expandDesc = arrows, rowTemplate = Row }, panel);
    }

    private static EventPanelItem Row()
    {
        var item = new EventPanelItem { eImage = Ui.Icon(Art.Icons.News, 40), eText = Buttons.Caption(Art.Skins.Wood, "", 18) };
        var content = Ui.Row(new Widget(), item.eText, Ui.Spring(), item.eImage).Wide();
        // The item is attached to the button it belongs to, and a press runs its own
        // GoToEventLocation. The height set below is 4 less than RowHeight, which leaves a gap
        // between rows placed RowHeight apart.
        var row = Buttons.Around(content, Art.Skins.Wood, item.GoToEventLocation, item.eText).Wide().At(Anchors.Top).Having(item);
        (row.Height, row.Padding, row.Pivot) = (MapEventHandler.RowHeight - 4, new Vector2(6, 0), Anchors.Center);
        return item;
    }
}
