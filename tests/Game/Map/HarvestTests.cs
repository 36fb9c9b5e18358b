/*
 * Covers harvesting from the panel where workers are chosen to their return home. Most tests start
 * from MapPlay.Harvest, which sends ten workers to a neighbour of home, and then run MapTurn, so
 * feeding and seasons do not disturb the stores. A game starts here with 1500 sugar, 400 protein
 * and 160 material, and expected totals are counted from those. The later tests work on the step
 * buttons and the limits on how many ants may go.
 */
namespace Formicary.Tests.Game.Map;

public class HarvestTests
{
    private static HarvestPopup Panel => MapLogic.instance.linkToHarvestPopUp;

    private static (string Workers, string Turns) Shown => (Panel.amountofWorkers.amount.Text, Panel.textTurnsUntilDone.Text);

    /// <summary>
    /// Ten workers take 10 sugar a turn, so 30 lasts three turns: 1520 after two, 1530 after the
    /// third, when the workers are home as well. The score has risen by 25 once the following turn
    /// has passed, and the label stays.
    /// </summary>
    [Fact]
    public void Ten_workers_clear_thirty_sugar_in_three_turns_and_come_home()
    {
        using var game = MapPlay.OnMap();
        var (news, score) = (MapPlay.Listen(), game.Colony.Score);

        var tile = game.Harvest(sugar: 30);
        Assert.Equal(90, game.Colony.WorkerAnts);
        Assert.Equal((TileState.Harvesting, "收割\n", Color.Yellow), (tile.tileState, tile.Label(), tile.border.Color));

        game.MapTurn(2);
        Assert.Equal((1520, 10, "10"), (game.Colony.FoodCarbon, MapLogic.instance.workersOnTile, tile.labelAnchor.tmpRes.Text));

        game.MapTurn();
        Assert.Equal((1530, 100, 0), (game.Colony.FoodCarbon, game.Colony.WorkerAnts, MapLogic.instance.workersOnTile));
        Assert.Equal((TileState.Depleted, "Area cleaned\n", false), (tile.tileState, tile.Label(), tile.antsprite.Active));

        game.MapTurn();
        Assert.Equal((false, "Area cleaned\n", score + 25), (tile.IsDone, tile.Label(), game.Colony.Score));
        Assert.Equal(["TE_doneHarvesting"], news);
    }

    /// <summary>
    /// Ten workers take up to 10 of each kind in the same turn: all 3 sugar, 10 of 100 protein and
    /// 10 of 12 material. Running out of sugar does not end the harvest while other kinds remain.
    /// </summary>
    [Fact]
    public void Every_worker_carries_one_unit_of_each_kind()
    {
        using var game = MapPlay.OnMap();
        var tile = game.Harvest(sugar: 3, protein: 100, material: 12);

        game.MapTurn();

        Assert.Equal((1503, 410, 170), game.Stores());
        Assert.Equal(((0, 90, 2), TileState.Harvesting), (tile.Amounts(), tile.tileState));
    }

    /// <summary>
    /// Four turns bring neither sugar nor mushrooms. The fifth brings 3 mushrooms, from 6 to 9, and
    /// the first 10 sugar together.
    /// </summary>
    [Fact]
    public void A_mushroom_yields_only_when_it_is_dug_out()
    {
        using var game = MapPlay.OnMap();
        game.Harvest(sugar: 50).TileHasMushroom = true;

        game.MapTurn(4);
        Assert.Equal((1500, 6), (game.Colony.FoodCarbon, game.Colony.Mushroom));

        game.MapTurn();
        Assert.Equal((1510, 9), (game.Colony.FoodCarbon, game.Colony.Mushroom));
    }

    [Theory]
    [InlineData(40, TileState.HasFood)]
    [InlineData(0, TileState.Depleted)]
    public void Harvesters_sent_home_arrive_next_turn_empty_handed(int left, TileState state)
    {
        using var game = MapPlay.OnMap();
        var news = MapPlay.Listen();
        var tile = game.Harvest(material: 40);
        game.Tap(tile);
        Assert.Equal("10", MapLogic.instance.antsOnTileText.Text);
        game.Press("召回工蚁");
        Assert.Equal((90, "返回\n"), (game.Colony.WorkerAnts, tile.Label()));
        // The amount is changed while the ants are on their way back, so the state must come from
        // what lies there on arrival. Nothing is delivered, and the store stays at 160.
        tile.TileContentMaterial = left;

        game.MapTurn();

        Assert.Equal((100, 160), (game.Colony.WorkerAnts, game.Colony.ConstructionMaterial));
        Assert.Equal((state, "水果\n", MapLogic.antColor), (tile.tileState, tile.Label(), tile.border.Color));
        Assert.Equal(["TE_returning"], news);
    }

    [Fact]
    public void A_tap_steps_by_one_and_a_hold_by_ten_within_the_workers_at_home()
    {
        using var game = MapPlay.OnMap(workers: 25);
        var tile = game.Order(game.Ring(0).Holding(sugar: 30, material: 12).Explored());
        // Turns are the tile's total divided by the workers and rounded up: 30 + 12 = 42, so 10
        // workers need 5, 19 need 3, 21 need exactly 2 and 1 needs 42.
        Assert.Equal(("10", "5"), Shown);

        (string Button, double Seconds, string Workers, string Turns)[] presses =
        [
            ("PlusButton", 0.8, "20", "3"), ("MinusButton", 0.7, "19", "3"), ("MinusButton", 0.8, "9", "5"),
            ("MinusButton", 1.6, "1", "42"), ("MinusButton", 0.1, "1", "42"), ("PlusButton", 1.6, "21", "2"),
            ("PlusButton", 0.8, "25", "2"), ("PlusButton", 0.1, "25", "2"), ("MinusButton", 1.6, "5", "9"),
            ("PlusButton", 0.1, "6", "7"),
        ];
        // A press of 0.7 seconds still steps by one, 0.8 steps by ten and 1.6 by ten twice. Steps
        // stop at the limits: 9 minus 20 gives 1, and 21 plus 10 gives 25, the number at home.
        foreach (var (button, seconds, workers, turns) in presses)
        {
            game.Hold(button, seconds);
            Assert.Equal((workers, turns), Shown);
        }

        game.Press("收获");
        Assert.Equal((19, 6), (game.Colony.WorkerAnts, tile.WorkersOnTile));
    }

    // A thumb that slides off a step button, or drags across it, has changed its mind: only a press released in place steps.
    [Fact]
    public void A_press_that_slides_off_or_drags_does_not_step()
    {
        using var game = MapPlay.OnMap(workers: 25);
        game.Order(game.Ring(0).Holding(sugar: 30).Explored());
        var plus = game.PointOn(game.Find("PlusButton")!)!.Value;
        // The first end lies just beside the button and the second is a long drag away from it.
        foreach (var end in new[] { plus + new Vector2(15, 0), plus + new Vector2(0, 200) })
        {
            game.Stage.Input.PointerDown(plus);
            game.Host.Wait(0.1);
            game.Stage.Input.PointerUp(end);
            Assert.Equal("10", Shown.Workers);
        }

        // A plain press must still step, which shows that the earlier presses failed because of
        // where they ended and not because the point missed the button.
        game.Press("PlusButton");
        Assert.Equal("11", Shown.Workers);
    }

    /// <summary>
    /// The same rules are checked on a plain tile and in an outpost's collecting panel.
    /// </summary>
    [Theory]
    [InlineData(false, "收获")]
    [InlineData(true, "派遣")]
    public void Neither_nobody_nor_more_than_are_at_home_can_be_sent(bool toOutpost, string send)
    {
        using var game = MapPlay.OnMap();
        var tile = toOutpost ? game.Outpost(sugar: 20) : game.Ring(0).Holding(sugar: 20).Explored();
        Open(workers: 0);
        game.Hold("MinusButton", 0.8);
        var shortage = (Button)game.Find("没有\r\n足够的工蚁")!;
        Assert.Equal((false, 24f), (shortage.Interactable, shortage.Caption.FontSize));

        // Holding plus with nobody at home comes back to none, which cannot be lowered further.
        game.Hold("PlusButton", 0.8);
        var popup = toOutpost ? OutpostPopUp.instance.harvestpopup : Panel;
        Assert.Equal((0, false), (popup.selectedAmountOfWorkers, game.CanPress("MinusButton")));
        // The outpost needs two presses, one for the worker choice and one for the panel it was
        // opened from.
        game.Press("关闭", toOutpost ? 2 : 1);

        Open(workers: 1);
        Assert.Contains("X", game.Texts);
        Assert.False(game.CanPress(send));
        game.Hold("MinusButton", 0.8);
        game.Press("PlusButton");
        Assert.False(game.CanPress(send));
        game.Press("MinusButton");
        // The caption is back at 30 from the 24 used for the shortage text.
        Assert.Equal(30, ((Button)game.Find(send)!).Caption.FontSize);
        game.Press(send);
        Assert.Equal((0, 1), (game.Colony.WorkerAnts, tile.WorkersOnTile));

        void Open(int workers)
        {
            // The count is set before the tap, so the panel opens with it. An outpost needs
            // Collect as a further step, while a plain tile opens the choice directly.
            game.Colony.WorkerAnts = workers;
            game.Order(tile, toOutpost ? ["Collect"] : []);
        }
    }
}
