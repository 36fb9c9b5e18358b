/*
 * Checks orders to soldiers: against insects and lice through the fight panel, and against a
 * rival's party by scaring it away or capturing its workers. The party tests share
 * SendAgainstParty, which sets up the tile and gives the order; each then plays turns and compares
 * the tile, its label and both colonies' ants. Where chance decides, the dice are fixed before the
 * turn that rolls them.
 */
namespace Formicary.Tests.Game.Map;

public class SoldierOrderTests
{
    [Fact]
    public void Soldiers_are_chosen_in_fives_and_wait_at_the_insects_until_the_fight_is_opened()
    {
        using var game = MapPlay.OnMap(soldiers: 12);
        var (news, selector) = (MapPlay.Listen(), FightPopUp.instance.selector);
        var tile = game.Order(game.Ring(0).WithInsects(difficulty: 100, count: 2).Explored());
        // Each soldier weighs 50 and the insects weigh difficulty times count, here 200. The panel
        // opens with five soldiers, so the bar stands at 250 / (250 + 200); ten make it 500 / 700.
        Assert.Equal(250 / 450f, selector.attack_outcome.Value, tolerance: 0.001f);
        Assert.Equal(("胜算:", "<color=green>可能的胜利</color>"), (MapLogic.instance.chanceOfWin.Text, selector.wording.Text));
        Assert.False(game.CanPress("MinusButton"));

        // The second press has no effect: fifteen would be more than the twelve at home, so ten go
        // and two stay.
        game.Press("PlusButton", times: 2);
        Assert.Equal(500 / 700f, selector.attack_outcome.Value, tolerance: 0.001f);
        game.Press("Fight");
        Assert.Equal((2, 10, TileState.Fighting), (game.Colony.SoldierAnts, tile.SoldiersOnTile, tile.tileState));

        // Three turns bring only one piece of news, and the soldiers stay on the tile until the
        // player opens the fight.
        game.MapTurn(3);
        Assert.Equal((TileState.HasEnemy, true, 10), (tile.tileState, tile.fightSign.Active, MapLogic.instance.soldiersOnTile));
        Assert.Equal(["TE_readyToFight"], news);

        game.Tap(tile);
        Assert.True(LiveFightPopUp.instance.IsShown && !FightPopUp.instance.IsShown);
    }

    [Fact]
    public void Four_soldiers_are_told_of_certain_defeat_and_cannot_go()
    {
        using var game = MapPlay.OnMap(soldiers: 4);

        game.Tap(game.Ring(0).WithInsects(difficulty: 100, count: 1).Explored());

        // Four are fewer than the smallest group of five, so the panel shows them with no chance
        // at all and leaves only the way out.
        Assert.Superset(new HashSet<string> { "4", "<color=red>必然的失败</color>", "没有足够的兵蚁" }, game.Texts.ToHashSet());
        Assert.Equal(["关闭"], game.Pressable().Select(button => button.Name));
        Assert.Equal(0, FightPopUp.instance.selector.attack_outcome.Value);
    }

    [Fact]
    public void Soldiers_left_waiting_at_lice_come_home()
    {
        using var game = MapPlay.OnMap();
        var tile = game.Order(game.Ring(0).WithLice().Explored());
        Assert.Contains("抓住机会", game.Texts);
        game.Press("Fight");

        game.MapTurn();
        Assert.Equal((45, true), (game.Colony.SoldierAnts, tile.fightSign.Active));

        // Nobody opened the fight, so the five go home and the lice stay, with the tile open to a
        // new order.
        game.MapTurn();
        Assert.Equal((50, 0, false), (game.Colony.SoldierAnts, tile.SoldiersOnTile, tile.fightSign.Active));
        Assert.Equal((TileState.HasEnemy, false, "虱子\n"), (tile.tileState, tile.IsDone, tile.Label()));
    }

    [Theory]
    [InlineData(40, TileState.HasFood)]
    [InlineData(0, TileState.Depleted)]
    public void A_party_that_is_scared_away_goes_home_and_leaves_what_is_left(int left, TileState state)
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var (tile, rival) = SendAgainstParty(game, Decision.ScareAway);
        var rivalsAtHome = rival.workerAnts;
        // Replaces the 40 sugar from SendAgainstParty; what is left decides whether the tile ends
        // with food or depleted.
        tile.TileContentCarbon = left;

        game.MapTurn();

        Assert.Equal((state, "包含:\n", true, 0), (tile.tileState, tile.Label(), tile.Liberated, tile.AiID));
        Assert.Equal((60, rivalsAtHome + 35), (game.Colony.SoldierAnts, rival.workerAnts));
    }

    /// <summary>
    /// From 50 up the roll captures workers, from 20 to 49 it fails without loss, and below 20
    /// soldiers die. A draw of 0 dead still costs one, as the row with roll 19 shows.
    /// </summary>
    [Theory]
    [InlineData(50, 1, "1 工蚁\r\n是捕获\r\n\n\n…正在返回", 101, 60)]
    [InlineData(100, 2, "2 工蚁们\r\n是捕获\r\n\n\n…正在返回", 102, 60)]
    [InlineData(49, 1, "失败\r\n返回……", 100, 60)]
    [InlineData(20, 1, "失败\r\n返回……", 100, 60)]
    [InlineData(19, 0, "失败1兵蚁死亡返回……", 100, 59)]
    [InlineData(0, 4, "失败4兵蚁们死亡返回……", 100, 56)]
    public void A_capture_is_rolled_in_one_turn_and_comes_home_in_the_next(int roll, int count, string label, int workers, int soldiers)
    {
        using var game = MapPlay.OnMap(rivals: 1);
        var (tile, rival) = SendAgainstParty(game, Decision.Capture);
        var rivals = rival.totalWorkers;
        // Each draw is fixed by its range: first the roll, then the number captured, then the
        // number dead. Both numbers get the same count, and the roll decides which of them
        // matters.
        game.Dice.Fix(0, 101, roll);
        game.Dice.Fix(1, 3, count);
        game.Dice.Fix(0, 10, count);

        game.MapTurn();
        Assert.Equal((TileState.Capturing, label), (tile.tileState, tile.Label()));

        game.MapTurn();
        Assert.Equal((workers, soldiers), game.AtHome());
        // The captured workers leave the rival's total as they join the player's, and the missing
        // soldiers are counted as dead.
        Assert.Equal((rivals - (workers - 100), 60 - soldiers), (rival.totalWorkers, game.Colony.DeadSoldierAnts));
        Assert.Equal(roll >= 50 ? (TileState.HasFood, "Found:\n") : (TileState.HasEnemy, "Ants!\n"), (tile.tileState, tile.Label()));
    }

    /// <summary>Ten more soldiers than the fifty at home go against 35 rival workers.</summary>
    private static (Tile Tile, AI Rival) SendAgainstParty(Pilot game, Decision order)
    {
        var rival = AIController.instance.ActiveAIs[0];
        // The order without a button only taps the tile. That selects it, and WaitForInput below
        // acts on the selected tile.
        var tile = game.Order(game.Ring(0).Holding(sugar: 40).Explored().WithParty(rival, 35));
        // Written straight to the tile and not taken from the fifty at home, which is why sixty
        // come home when none die.
        tile.SoldiersOnTile = 10;
        MapLogic.instance.WaitForInput(order);
        return (tile, rival);
    }
}
