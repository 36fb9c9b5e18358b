/*
 * Checks the channels of EventManager and the list of map events that is fed by one of them. A
 * message on "tileevent" carries an id and a tile; MapEventHandler turns it into a row, and
 * pressing the row glides the camera to the tile. The tests trigger messages directly or play a
 * turn on the map, then compare the rows, the panel's position and the texts.
 */
namespace Formicary.Tests.Game.Map;

public class EventListTests
{
    private static MapEventHandler List => MapEventHandler.instance;

    private static IEnumerable<string> Rows => List.activeEvents.Select(row => row.Get<EventPanelItem>()!.eText.Text);

    [Fact]
    public void A_channel_reaches_those_who_listen_at_the_time_and_by_its_kind()
    {
        using var game = Pilot.QuietGame();
        var (heard, tile) = (new List<string>(), game.Ring(0));
        void First(string id, Tile where) => heard.Add($"first {id} {where.Name}");

        // Nobody listens yet, so this message is lost: it is not kept for those who join later.
        EventManager.TriggerEvent("news", "lost", tile);
        EventManager.StartListening("news", First);
        EventManager.StartListening("news", (id, _) => heard.Add("second " + id));
        EventManager.StartListening("news", () => heard.Add("plain"));
        EventManager.TriggerEvent("news", "a", tile);
        EventManager.StopListening("news", First);
        EventManager.TriggerEvent("news", "b", tile);
        // Without an id and a tile, the message reaches only the listener that takes no arguments,
        // which in turn heard nothing of the messages before.
        EventManager.TriggerEvent("news");

        Assert.Equal(["first a 13 8", "second a", "second b", "plain"], heard);
    }

    [Fact]
    public void Each_message_but_the_scouts_gets_a_row_until_the_next_turn()
    {
        using var game = Pilot.QuietGame();
        string[] ids =
        [
            "TE_explored", "TE_doneHarvesting", "TE_readyToFight", "TE_AIattacksTile", "TE_AIfound", "TE_scouted",
            "TE_op_constructed", "TE_OutpostHarvest", "TE_op_deconstructed", "TE_returning",
        ];
        Array.ForEach(ids, id => EventManager.TriggerEvent("tileevent", id, game.Ring(0)));

        game.Press("地图");

        Assert.True(List.mainPanel.IsShown && TutorialControl.instance.tilewasHarvested);
        // Ten messages make nine rows, in the order of their arrival.
        Assert.Equal(
            ["探索地砖", "收获的地砖", "准备战斗的蚂蚁", "蚂蚁在攻击我们！", "找到蚂蚁了！", "前哨站建设", "前哨站收集资源", "前哨被摧毁", "蚂蚁回家了"], Rows);
        Assert.Equal([-30, -90, -150], List.activeEvents.Take(3).Select(row => row.Position.Y));
        // Nine rows, 60 apart, take 540, and 10 more are added.
        Assert.Equal(550, List.contentPanel.Height);
        // The scouts' message has no case of its own and ends up in the log instead of the list.
        Assert.Contains((LogKind.Info, "Default triggered with: TE_scouted"), game.Host.Logged);

        game.NextTurn();
        Assert.Empty(Rows);
        Assert.False(List.mainPanel.IsShown);
    }

    [Fact]
    public void After_a_turn_on_the_map_a_row_glides_the_camera_to_its_tile()
    {
        using var game = MapPlay.OnMap();
        var tile = game.Map.Cell(4, 2)!;
        tile.RemoveShade();
        // 复位 takes the camera back to the start tile before the turn, so that the row has a
        // distance to glide.
        game.Order(tile, "派遣10只工蚁", "复位", "下一回合");
        game.Host.Wait(2);

        game.Press("探索地砖");
        game.Host.Wait(2);

        Assert.InRange(Vector2.Distance(game.PointOn(tile), game.Stage.CanvasSize / 2), 0, 10);
    }

    [Fact]
    public void The_list_slides_by_its_button_and_keeps_out_of_the_way_of_panels()
    {
        using var game = MapPlay.OnMap();
        game.Order(game.Ring(0), "派遣10只工蚁", "下一回合");
        game.Host.Wait(2);
        AssertRestsAt(165, "<<");

        game.Press("<<");
        game.Host.Wait(2);
        AssertRestsAt(-104, ">>");

        game.Press(">>");
        game.Host.Wait(2);
        // Selecting a tile opens its panel, and the list must make way.
        game.Tap(game.Ring(1));
        Assert.False(List.mainPanel.IsShown);
        game.Press("关闭");
        // The list was slid out before the tile was tapped, but comes back slid in, and without a
        // wait.
        AssertRestsAt(-104, ">>");

        static void AssertRestsAt(float x, string arrows)
        {
            Assert.Equal((true, arrows), (List.mainPanel.IsShown, List.expandDesc.Text));
            Assert.InRange(Vector2.Distance(new Vector2(x, 225), List.mainPanel.Position), 0, 0.2f);
        }
    }

    [Fact]
    public void The_main_menu_describes_the_biome_that_it_pictures()
    {
        using var game = Pilot.QuietGame();
        // The menu draws its biome while it is built, so the draw has to be fixed before the
        // restart. Here 9 stands for 2号房间, which the text and the picture must agree on.
        game.Dice.Fix(0, 12, 9);

        game.Restart();

        Assert.Contains("在这个露营地，你可以找到面包屑和饼干，但也有很多虫子", game.Texts);
        var pictures = Pilot.Shown(game.Stage.Scene.Canvas).OfType<Sprite>().Select(sprite => sprite.Picture);
        Assert.Contains(Biome.Named("2号房间")!.Pictures[0], pictures);
    }
}
