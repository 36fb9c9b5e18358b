/*
 * Tests laying and hatching through the game's buttons, and the turns an egg takes to become a
 * larva. A test sets stocks with Given, presses a button through the Pilot, then compares the
 * changed fields listed by ChangesBy and the notice shown.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class BroodTests
{
    /// <summary>
    /// Rows pair an exact price with a stock just short of it: 4 protein lays an egg, 3 changes
    /// nothing. When both foods are short, as with 9 protein and 5 sugar, protein is named.
    /// </summary>
    [Theory]
    [InlineData("产卵", "foodProtein 4", "eggs +1, foodProtein -4, score +2", "")]
    [InlineData("产卵", "foodProtein 3", "", "没有足够的蛋白质")]
    [InlineData("孵化工蚁", "foodProtein 4, workerAnts 30", "foodProtein -4, larva -1, score +10, workerAnts +1", "")]
    [InlineData("孵化工蚁", "foodProtein 3", "", "没有足够的蛋白质")]
    [InlineData("孵化兵蚁", "foodProtein 5", "foodProtein -5, larva -1, score +15, soldierAnts +1", "")]
    [InlineData("孵化兵蚁", "foodProtein 4", "", "没有足够的蛋白质")]
    [InlineData("孵化雄蚁", "foodProtein 10, foodCarbon 10", "drones +1, foodCarbon -10, foodProtein -10, larva -1, score +20", "")]
    [InlineData("孵化雄蚁", "foodProtein 9, foodCarbon 5", "", "没有足够的蛋白质")]
    [InlineData("孵化雄蚁", "foodProtein 12, foodCarbon 9", "", "没有足够的糖类")]
    public void Brood_is_paid_for_in_full_or_refused(string button, string stocks, string changes, string notice)
    {
        using var game = Pilot.QuietGame();
        // Without these rooms the soldier and drone buttons cannot be pressed. With them and one
        // larva, food alone decides.
        game.Dig(RoomType.soldierbarracks, RoomType.dronebarracks);
        Given($"larva 1, {stocks}");
        Assert.Equal(changes, ChangesBy(() => game.Press(button)));
        Assert.Equal(notice, NoticeShown);
    }

    [Fact]
    public void A_nursery_halves_the_price_of_an_egg()
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.nursery);
        // Two protein would be refused at the full price of 4.
        Given("foodProtein 2");
        Assert.Equal("eggs +1, foodProtein -2, score +2", ChangesBy(() => game.Press("产卵")));
    }

    [Fact]
    public void Eggs_become_larvae_at_their_second_turn_also_those_without_a_sprite()
    {
        using var game = Pilot.QuietGame();
        game.Prosper();
        game.Press("产卵", 22);
        // The 22nd egg has no sprite but must still be counted and age. Despite its name,
        // antEggLabel carries the larvae.
        Assert.Equal(("22", "0", 21), Brood());
        game.NextTurn();
        game.Press("产卵", 2);
        Assert.Equal(("24", "0", 21), Brood());
        game.NextTurn();
        // The first 22 have had two turns, the later two just one. Those two now have sprites, as
        // places came free.
        Assert.Equal(("2", "22", 2), Brood());
        game.NextTurn();
        Assert.Equal(("0", "24", 0), Brood());

        (string Eggs, string Larvae, int Sprites) Brood() =>
            (Gui.eggCounterText.Text, Gui.antEggLabel.Text, game.Colony.eggSprites.Count(egg => egg.IsShown));
    }

    [Fact]
    public void Hatching_needs_a_larva_and_a_barracks_and_shows_the_new_ant_at_once()
    {
        using var game = Pilot.QuietGame();
        string[] buttons = ["孵化工蚁", "孵化兵蚁", "孵化雄蚁"];
        Given("larva 6, foodProtein 100");
        Assert.Equal(["孵化工蚁"], buttons.Where(game.CanPress));

        game.Dig(RoomType.soldierbarracks, RoomType.dronebarracks);
        game.Press("孵化工蚁", 3);
        game.Press("孵化兵蚁", 2);
        game.Press("孵化雄蚁");
        SceneObject[] figures = [Ant.instance.workerAntFolder, Ant.instance.soldierAntFolder, Ant.instance.droneAntFolder];
        // The colony starts with 20 workers, so three more make 23.
        Assert.Equal([23, 2, 1], figures.Select(folder => folder.Children.Count));
        Assert.Equal([3, 2, 1, 0, 0], StatsHandler.GetStats());
        Assert.DoesNotContain(buttons, game.CanPress);
        // The button is closed by now, so the method is called directly to show that it refuses by
        // itself.
        Assert.Equal("", ChangesBy(game.Colony.HatchWorker));
        Assert.Equal("没有足够的幼蚁", NoticeShown);
    }
}
