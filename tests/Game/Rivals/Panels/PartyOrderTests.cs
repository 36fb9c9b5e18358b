/*
 * Checks the orders a player can give against a rival's food party: scaring it off, capturing from
 * it or attacking it. The tests place a party on a tile, open its panel and choose an order, then
 * read the ants taken from the colony, the state of the tile and the anger of the rival. Others
 * cover a player who is short of ants, the stepper that picks soldiers, and a party whose colony
 * cannot be found.
 */
using Formicary.Game;
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals.Panels;

public class PartyOrderTests
{
    private static AIFightPopup Panel => AIFightPopup.instance;

    /// <summary>
    /// For 24 ants, scaring takes 4 soldiers, and capturing takes 6 soldiers and 4 workers. A party
    /// of 3 still costs one ant of each sort needed. Attacking takes the 5 soldiers picked by
    /// default and angers the rival most.
    /// </summary>
    [Theory]
    [InlineData(24, "吓跑", "派遣", 4, 0, 0, TileState.ScaringAway)]
    [InlineData(3, "吓跑", "派遣", 1, 0, 0, TileState.ScaringAway)]
    [InlineData(24, "捕捉", "捕获", 6, 4, 15, TileState.Capturing)]
    [InlineData(3, "捕捉", "捕获", 1, 1, 15, TileState.Capturing)]
    [InlineData(24, "攻击", "派遣", 5, 0, 25, TileState.Fighting)]
    public void An_order_takes_ants_by_the_size_of_the_party_and_angers_its_colony(
        int party, string order, string verb, int soldiers, int workers, int threat, TileState state)
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AIHoney);
        var tile = game.AddParty(rival, party);

        game.Tap(tile);
        Assert.Contains($"{party} Honey Pot 蚂蚁", game.Texts);
        Assert.Equal((Art.Icons.Sugar, "100"), (Panel.resType.Picture, Panel.resAmount.Text));
        game.Confirm(order, verb);

        Assert.Equal((soldiers, workers, state, threat), (tile.SoldiersOnTile, tile.WorkersOnTile, tile.tileState, rival.Threat));
        Assert.Equal((50 - soldiers, 100 - workers), (game.Colony.SoldierAnts, game.Colony.WorkerAnts));
        game.AssertOnFreeMap();
    }

    [Theory]
    [InlineData("吓跑", "派遣", 0)]
    [InlineData("捕捉", "捕获", 1)]
    public void A_party_that_is_driven_off_goes_home_and_stays_away(string order, string verb, int captives)
    {
        using var game = Open();
        // At 90 sugar the colony is hungry enough to send out a party, so the untouched 100 on the
        // tile two turns later shows that it really keeps away.
        var rival = game.AddRival(sugar: 90);
        var tile = game.AddParty(rival, workers: 24);
        game.Dice.Fix(0, 101, 50);

        game.Tap(tile);
        game.Confirm(order, verb);
        game.NextTurn(2);

        Assert.Equal((TileState.HasFood, 0, 100), (tile.tileState, tile.AiID, tile.TileContentCarbon));
        Assert.Equal((100 + captives, 50), (game.Colony.WorkerAnts, game.Colony.SoldierAnts));
        // The rival starts with 30 workers and the party adds 24. A captive leaves both of its
        // counts and joins the player's 100.
        Assert.Equal((54 - captives, 54 - captives), (rival.WorkerAnts, rival.TotalWorkers));
    }

    /// <summary>
    /// The rows sit on either side of each limit for a party of 24. With both sorts missing, as
    /// with 5 soldiers and 3 workers, the soldiers are named first.
    /// </summary>
    [Theory]
    [InlineData("吓跑", 3, 9, "没有足够的兵蚁")]
    [InlineData("吓跑", 4, 0, "派遣")]
    [InlineData("捕捉", 5, 3, "没有足够的兵蚁")]
    [InlineData("捕捉", 6, 3, "没有足够的工蚁")]
    [InlineData("捕捉", 6, 4, "捕获")]
    [InlineData("攻击", 4, 9, "没有足够的兵蚁")]
    [InlineData("攻击", 5, 0, "派遣")]
    public void An_order_that_lacks_ants_says_which_and_can_be_left(string order, int soldiers, int workers, string caption)
    {
        using var game = Open();
        // Prosper takes workers before soldiers, the reverse of this test's parameters.
        game.Prosper(workers, soldiers);
        game.Tap(game.AddParty(game.AddRival(), workers: 24));

        game.Press(order);
        var send = Assert.IsType<Button>(game.Find(caption));
        Assert.Equal(caption.StartsWith('没') ? (false, 24f) : (true, 30f), (send.Interactable, send.Caption.FontSize));

        // The first press leaves the order, the second the panel, and no ants may have been spent
        // on the way.
        game.Press("关闭", times: 2);
        game.AssertOnFreeMap();
        Assert.Equal((soldiers, workers), (game.Colony.SoldierAnts, game.Colony.WorkerAnts));
    }

    [Fact]
    public void Soldiers_are_chosen_in_fives_from_those_at_home()
    {
        using var game = Open();
        var tile = game.AddParty(game.AddRival(), workers: 24);
        game.Colony.SoldierAnts = 19;

        game.ChooseSoldiers(tile, 50);
        // Of 19 soldiers 15 can be chosen, as the 4 left over do not make another step. Two
        // presses bring that down to 5, and the other three must change nothing.
        Assert.Equal(("15", true, false), Stepper());
        game.Press("MinusButton", times: 5);
        Assert.Equal(("5", false, true), Stepper());

        game.Colony.SoldierAnts = 3;
        // Closing and reopening the order makes the stepper read the new number at home. Below one
        // full step it shows what there is and neither button works.
        game.Confirm("关闭", "攻击");
        Assert.Equal(("3", false, false), Stepper());
        Assert.Contains("失败", game.Texts);

        (string, bool, bool) Stepper() => (Panel.selector.stepper.amount.Text, game.CanPress("MinusButton"), game.CanPress("PlusButton"));
    }

    [Fact]
    public void A_party_without_a_colony_is_no_match_and_can_still_be_attacked()
    {
        using var game = Open();
        var tile = game.AddParty(game.AddRival(), workers: 24);
        tile.AiID = 7;

        game.ChooseSoldiers(tile, 5);
        Assert.Equal(1, Panel.selector.attack_outcome.Value);
        game.Press("派遣");
        game.NextTurn();
        game.Tap(tile);

        // With no colony behind the id 7, the fight is set up against insects instead of a colony,
        // and it can still be started.
        Assert.Equal((Opponent.Insects, true), (LiveFight.Opponent, game.CanPress("开战")));
    }
}
