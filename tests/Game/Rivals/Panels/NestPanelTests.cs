/*
 * Checks the panel that opens on a rival's nest: the figures it shows, the orders it offers and
 * what these do to the rival, its tile and the player's stores. Which orders can be pressed
 * depends on the colony's state: an unbeaten one can be attacked, a beaten one can be robbed,
 * enslaved or destroyed for three turns, and an enslaved or destroyed one takes none. Tests reach
 * a state by playing through it with Conquer and Confirm, or by setting the timers directly.
 */
using static Formicary.Tests.Game.Rivals.Arena;

namespace Formicary.Tests.Game.Rivals.Panels;

public class NestPanelTests
{
    /// <summary>
    /// The order matters: attacking comes first, and the three orders that need a victory follow,
    /// so Actions[1..] stands for a beaten colony. Offered returns its matches in this same order.
    /// </summary>
    private static readonly string[] Actions = ["攻打", "抢夺食物", "奴役蚁群", "摧毁蚁群"];

    private static AINestPopUp Panel => AINestPopUp.instance;

    [Fact]
    public void An_unbeaten_colony_shows_its_figures_and_can_only_be_attacked()
    {
        using var game = Open();
        var rival = game.AddRival(AntRole.AIDriver, sugar: 51).WithAnts(28, 10);
        var nest = rival.ExploredNest();

        game.Tap(nest);
        Assert.False(game.IsOnMap);
        // Superset lets the panel show further texts besides these, so a new label does not break
        // the test.
        Assert.Superset(new HashSet<string> { "Driver Ant Colony", "51/1000", "50/150", "28/30", "10/30", "150" }, game.Texts.ToHashSet());
        Assert.Equal(["攻打"], Offered(game));

        game.Confirm("攻打", "派遣");
        Assert.Equal((TileState.AINestFight, 5, 45, 250), (nest.tileState, nest.SoldiersOnTile, game.Colony.SoldierAnts, rival.Threat));
        // With 5 soldiers sent against 10 soldiers and 28 workers, the logged strengths come to
        // 50, 60 and 15 an ant.
        Assert.Contains((LogKind.Info, "Player: 250 AI Soldiers: 600 AI Workers: 420"), game.Host.Logged);
        game.AssertOnFreeMap();
    }

    [Fact]
    public void Fewer_than_five_soldiers_cannot_attack_and_are_promised_no_victory()
    {
        using var game = Open();
        game.Colony.SoldierAnts = 4;

        // Five are asked for but the stepper stops at the four that exist. The rival has just five
        // workers and no soldiers, so the certain defeat shown in red comes with a weak enemy too.
        game.ChooseSoldiers(game.AddRival().WithAnts(5, 0).ExploredNest(), 5);

        Assert.Equal(("4", "<color=red>必然的失败</color>"), (Panel.selector.stepper.amount.Text, Panel.selector.wording.Text));
        Assert.Equal(("没有足够的兵蚁", false), (Panel.kill_sendSoldiers.Caption.Text, Panel.kill_sendSoldiers.Interactable));
    }

    [Fact]
    public void A_victory_leaves_three_turns_to_choose_an_order()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.Conquer(rival);

        // Conquer leaves the panel open, so the first round can read it at once. Each round ends
        // by reopening the panel after a turn, and the last reopening finds the victory run out,
        // with attacking offered again.
        foreach (var turnsLeft in new[] { "3", "2", "1" })
        {
            Assert.Equal((turnsLeft, true), (Panel.turnCounter.Text, Panel.turnCounter.IsShown));
            Assert.Equal(Actions[1..], Offered(game));
            game.Press("返回地图");
            game.NextTurn();
            game.Tap(rival.aiNest!);
        }

        Assert.Equal(["攻打"], Offered(game));
    }

    [Fact]
    public void Taking_food_halves_the_stores_and_uses_the_victory_up()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.Conquer(rival);
        (rival.chd, rival.prot, game.Colony.FoodCarbon) = (51, 30, 100);

        game.Confirm("抢夺食物", "抢夺");

        // Both halves are rounded down: of 51 sugar the player gains 25 and the rival keeps 25, so
        // the odd unit is lost. The 30 protein splits into 15 and 15.
        Assert.Equal((125, 415, 25, 15), (game.Colony.FoodCarbon, game.Colony.FoodProtein, rival.CHD, rival.Prot));
        Assert.Contains("25/1000", game.Texts);
        Assert.Equal(["攻打"], Offered(game));
    }

    [Fact]
    public void An_enslaved_colony_shows_its_tribute_in_place_of_the_orders()
    {
        using var game = Open();
        var rival = game.AddRival();
        game.Conquer(rival);

        game.Confirm("奴役蚁群", "奴役");
        Assert.Equal((12, 0, "Ant Colony\nenslaved"), (rival.EnlsavedTimer, rival.AttackTimer, rival.aiNest!.Label()));
        Assert.True(Panel.enslavedStatus.IsShown);
        Assert.Empty(Offered(game));

        (rival.perturnCHD, rival.perturnProt) = (104, 35);
        game.Press("返回地图");
        game.NextTurn();
        game.Tap(rival.aiNest!);
        // Tribute is a fifth of the deliveries, rounded down: 104 gives 20 and 35 gives 7. It is
        // worked out at the end of the turn, so the panel has to be opened again.
        Assert.Equal(("20", "7", true), (Panel.chdIncome.Text, Panel.protIncome.Text, Panel.enslavedStatus.IsShown));
        Assert.Empty(Offered(game));
    }

    [Fact]
    public void Destroying_a_colony_locks_the_orders_and_calls_off_the_fights_against_its_parties()
    {
        using var game = Open();
        var rival = game.AddRival();
        var (nest, party) = (rival.aiNest!, game.AddParty(rival, workers: 4));
        // These soldiers go out before the nest is conquered, so their fight is still open when
        // the colony that owns the party is destroyed.
        game.SendSoldiers(party, 10);
        game.Conquer(rival);

        game.Confirm("摧毁蚁群", "摧毁");
        Assert.Empty(Registry.ActiveAIs);
        Assert.Empty(Offered(game));
        game.Press("返回地图");
        game.NextTurn();

        Assert.Equal((TileState.AINestDestroyed, "蚁群\r\n摧毁\n"), (nest.tileState, nest.Label()));
        Assert.Equal((TileState.HasFood, 0, false), (party.tileState, party.AIWorkersOnTile, party.fightSign.Active));
        // Some soldiers may have died in the conquest, so the living and the dead are added up; a
        // sum below 50 would mean soldiers stranded on a tile.
        Assert.Equal(50, game.Colony.SoldierAnts + game.Colony.DeadSoldierAnts);
    }

    [Fact]
    public void A_nest_with_a_wrong_id_is_known_by_its_place_and_can_be_destroyed()
    {
        using var game = Open();
        var rival = game.AddRival();
        var nest = rival.ExploredNest();
        (nest.AiID, rival.AttackTimer) = (7, 3);

        // No colony has the id 7, so the panel can find this one by the nest's position alone, and
        // the destruction must reach the tile in the same way.
        game.Tap(nest);
        game.Confirm("摧毁蚁群", "摧毁");

        Assert.Equal(TileState.AINestDestroyed, nest.tileState);
    }

    [Fact]
    public void A_nest_of_no_colony_asks_for_a_report()
    {
        using var game = Open();
        game.AddRival(row: 21);
        var lost = game.AddRival();
        Registry.ActiveAIs.Remove(lost);

        game.Tap(lost.ExploredNest());

        // The report lists the ids still registered, here 1000 from the first rival, and then the
        // id that was looked up in vain, 1001.
        Assert.Contains(
            "Tile: 9 4 0AI Error\n1000\nLU: 1001\nPlease make a screenshot \nand send it to \nsupport@example.org", game.Texts);
        Assert.Single(game.Events, "AINestError {SearchID:=1001}");
    }

    // The presses before the bar lead into a view, and those after it out again. Esc does for each of those.
    [Theory]
    [InlineData("free", "|返回地图")]
    [InlineData("free", "攻打|关闭 返回地图")]
    [InlineData("besieged", "|返回")]
    [InlineData("beaten", "抢夺食物|取消 返回地图")]
    [InlineData("beaten", "奴役蚁群|取消 返回地图")]
    [InlineData("beaten", "摧毁蚁群|取消 返回地图")]
    [InlineData("beaten", "抢夺食物 抢夺|返回地图")]
    [InlineData("beaten", "奴役蚁群 奴役|返回地图")]
    [InlineData("beaten", "摧毁蚁群 摧毁|返回地图")]
    [InlineData("enslaved", "|返回地图")]
    [InlineData("lost", "|关闭")]
    public void Every_view_has_a_way_back_to_an_unlocked_map(string situation, string presses)
    {
        // An empty half, as in the rows that begin with the bar, becomes an empty array, so
        // nothing is pressed for it.
        var ways = Array.ConvertAll(presses.Split('|'), way => way.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        foreach (var byKey in new[] { false, true })
        {
            using var game = Open();
            var rival = game.AddRival();
            var nest = rival.ExploredNest();
            rival.AttackTimer = situation == "beaten" ? 3 : 0;
            rival.EnlsavedTimer = situation == "enslaved" ? 5 : 0;
            nest.SoldiersOnTile = situation == "besieged" ? 5 : 0;
            // The predicate ignores the colony, so the registry is either emptied or left as it
            // is.
            Registry.ActiveAIs.RemoveAll(_ => situation == "lost");

            game.Tap(nest);
            Array.ForEach(ways[0], name => game.Press(name));
            Assert.False(game.CanPress("下一回合"));
            // The Esc round strikes the key once for each button name, which proves that a key
            // press goes back exactly one view, like the button it replaces.
            Array.ForEach(ways[1], byKey ? _ => game.Host.Strike(Key.Escape) : name => game.Press(name));

            game.AssertOnFreeMap();
            Assert.Empty(Ant.instance.aiAntObjects);
        }
    }

    private static IEnumerable<string> Offered(Pilot game) => Actions.Where(game.CanPress);
}
