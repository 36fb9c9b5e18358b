/*
 * Checks what a tap on the map does in each state of a tile: it opens a panel, shows a notice,
 * returns to the nest or does nothing. An open panel locks the map through MapLogic's lockDownMap,
 * and LeaveBothWays checks that lock and both ways of ending it. Most tests write the tile's state
 * directly instead of playing up to it, so each checks the tap alone.
 */
namespace Formicary.Tests.Game.Map;

public class TapTests
{
    [Theory]
    [InlineData(TileState.Undiscovered, "派遣10只工蚁")]
    [InlineData(TileState.AINestrevealed, "派遣5只兵蚁")]
    [InlineData(TileState.HasEnemy, "Fight")]
    [InlineData(TileState.HasFood, "收获")]
    [InlineData(TileState.Harvesting, "召回工蚁")]
    [InlineData(TileState.Depleted, "建造")]
    [InlineData(TileState.Outpost, "拆除")]
    public void A_tap_opens_the_panel_for_the_state_and_both_ways_out_free_the_map(TileState state, string offer)
    {
        using var game = MapPlay.OnMap();
        var tile = game.Site().Holding(sugar: 20);
        tile.tileState = state;
        // Worked out before the tap, because selecting the tile paints its border red. Closing the
        // panel has to bring back this colour, which depends on the state.
        var border = state switch
        {
            TileState.Undiscovered or TileState.AINestrevealed => tile.borderColor,
            TileState.Harvesting or TileState.Outpost => Color.Yellow,
            _ => MapLogic.antColor,
        };

        LeaveBothWays(game, offer, open: () =>
        {
            game.Tap(tile);
            Assert.Equal(Color.Red, tile.border.Color);
        });

        Assert.Equal((state, border), (tile.tileState, tile.border.Color));
    }

    [Fact]
    public void The_scout_panel_has_both_ways_out_too()
    {
        using var game = MapPlay.OnMap();
        game.Colony.scoutRoom = true;
        // The room was added while the map was already open, so the test goes to the nest and back
        // before it looks for the scouting button.
        game.Press("蚁巢");
        game.Press("地图");

        LeaveBothWays(game, "派遣", open: () => game.Press("侦察"));
    }

    [Theory]
    [InlineData("Collect", "关闭")]
    [InlineData("升级", "关闭")]
    [InlineData("拆除", "取消")]
    public void An_outposts_inner_screens_lead_back_to_its_panel(string screen, string wayOut)
    {
        using var game = MapPlay.OnMap();
        // Leaves the outpost's inner screen open; that the upgrade cannot be pressed there shows
        // that the panel itself is out of reach.
        var outpost = game.Order(game.Outpost(sugar: 5), screen);
        Assert.False(game.CanPress("升级"));
        game.Press(wayOut);
        game.Press(screen);
        // Escape steps back one screen only: the outpost's panel returns and the map stays locked,
        // unlike Escape on the panel itself.
        game.Host.Strike(Key.Escape);

        Assert.True(game.CanPress("升级") && MapLogic.instance.lockDownMap);
        Assert.Equal(TileState.Outpost, outpost.tileState);
    }

    /// <summary>
    /// A depleted tile would normally offer building. In that row the one rival soldier makes it
    /// busy, not the state.
    /// </summary>
    [Theory]
    [InlineData(TileState.Fighting, 0, "待会再来")]
    [InlineData(TileState.Discovering, 0, "待会再来")]
    [InlineData(TileState.Depleted, 1, "AI战斗进行中")]
    [InlineData(TileState.AINestFight, 0, "准备战斗")]
    [InlineData(TileState.Capturing, 0, "蚂蚁回来了")]
    [InlineData(TileState.OutpostConstruction, 0, "...正在建造中")]
    public void A_busy_tile_says_why_it_takes_no_order(TileState state, int rivalSoldiers, string notice)
    {
        using var game = MapPlay.OnMap();
        var tile = game.Site();
        (tile.tileState, tile.AISoldiersOnTile) = (state, rivalSoldiers);

        game.Tap(tile);

        Assert.Contains(notice, game.Texts);
        Assert.False(MapLogic.instance.lockDownMap);
    }

    [Fact]
    public void Fog_water_and_tiles_whose_order_ends_next_turn_ignore_a_tap()
    {
        using var game = MapPlay.OnMap();
        var tile = game.Site();
        // Copied into a list, so that the comparison at the end is with the texts from before the
        // taps.
        var before = game.Texts.ToList();
        TileState[] silent =
        [
            TileState.Forbidden, TileState.AINest, TileState.AINestDestroyed, TileState.Returning, TileState.ScaringAway,
            TileState.OutpostDeconstruction, TileState.OutpostUpgrading,
        ];

        foreach (var state in silent)
        {
            tile.tileState = state;
            game.Tap(tile);
        }

        (tile.tileState, tile.content.aiWorkersOnTile) = (TileState.Depleted, 4);
        // A depleted tile opens a panel otherwise, so the four rival workers are what silences
        // this tap. They are cleared again before the next one, which leaves only the biome to do
        // it.
        game.Tap(tile);
        (tile.content.aiWorkersOnTile, tile.biomeNumber) = (0, 11);
        game.Tap(tile);

        Assert.Equal(before, game.Texts);
        Assert.False(MapLogic.instance.lockDownMap);
    }

    [Fact]
    public void A_tap_on_home_goes_back_to_the_nest()
    {
        using var game = MapPlay.OnMap();

        game.Tap(game.Map.startTile);

        Assert.False(game.IsOnMap);
        Assert.True(game.CanPress("地图"));
    }

    [Fact]
    public void A_locked_map_keeps_its_selection_and_an_order_without_one_takes_nothing()
    {
        using var game = MapPlay.OnMap();
        var map = MapLogic.instance;
        game.Tap(game.Ring(0));
        // Sends the click straight to the tile while the panel for Ring(0) is open; the locked map
        // must not move its selection.
        game.Ring(1).RegisterClick();
        Assert.Same(game.Ring(0), map.SelectedTile);

        // This input drops the selection but leaves the map locked and the panel open, so the
        // order pressed next has no tile to go to. It must cost no ants and still free the map.
        map.WaitForInput((Decision)16);
        Assert.True(map.lockDownMap && map.SelectedTile == null);

        game.Press("派遣10只工蚁");
        Assert.Equal((100, 50), game.AtHome());
        Assert.True(game.CanPress("蚁巢") && !map.lockDownMap);
    }

    /// <summary>
    /// Opens the panel twice, once for the close button and once for Escape, and expects the same
    /// free map after both. It must be called with no panel open, because the buttons pressable at
    /// the start are the ones that have to vanish and come back. The ant counts are those of a
    /// fresh MapPlay.OnMap game.
    /// </summary>
    private static void LeaveBothWays(Pilot game, string offer, Action open)
    {
        var map = MapLogic.instance;
        var behind = game.Pressable();
        foreach (var leave in new Action[] { () => game.Press("关闭"), () => game.Host.Strike(Key.Escape) })
        {
            open();
            Assert.True(game.CanPress(offer) && map.lockDownMap);
            Assert.Empty(game.Pressable().Intersect(behind));
            // While a panel is open, neither dragging nor an arrow key may move the camera.
            var view = game.Camera().Position;
            game.Host.Drag(new Vector2(40, 300), new Vector2(40, 400));
            game.Host.Strike(Key.Left);
            Assert.Equal(view, game.Camera().Position);

            leave();
            Assert.False(map.lockDownMap);
            Assert.Null(map.SelectedTile);
            Assert.Equal(behind, game.Pressable());
            Assert.Equal((100, 50), game.AtHome());
        }
    }
}
