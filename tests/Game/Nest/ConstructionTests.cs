/*
 * Checks building in the nest: what rooms cost and give, when an order is refused, how long it
 * takes, and what finished rooms do each turn. Most tests set the colony's figures with Prosper
 * and Given, then read through ChangesBy which of them an action altered, so an unexpected change
 * fails as well as a missing one. Orders go through the local Order helper, and the work is moved
 * on either by calling BuildLogic directly or by playing whole turns. Calling it directly keeps
 * the other effects of a turn out of the figures.
 */
using Formicary.Game;
using Formicary.Game.Unplaced;
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Nest;

public class ConstructionTests
{
    /// <summary>
    /// The price that half of the rooms share; the builders are part of it, and some or all of them
    /// come back with the bonus.
    /// </summary>
    private const string Plain = "constructionMaterial -10, workerAnts -10";

    [Theory]
    [InlineData("工蚁室", Plain, "workerAnts +10, workerMax +50")]
    [InlineData("兵蚁室", Plain, "soldierMax +30, workerAnts +10")]
    [InlineData("食物仓", Plain, "carbonMax +100, proteinMax +100, workerAnts +10")]
    [InlineData("材料仓", Plain, "constructionMaterialMax +20, workerAnts +10")]
    [InlineData("墓地", Plain, "workerAnts +5")]
    [InlineData("维修室", Plain, "workerAnts +5")]
    [InlineData("雄蚁室", "constructionMaterial -40, workerAnts -10", "workerAnts +10")]
    [InlineData("蘑菇农场", "constructionMaterial -30, mushroom -5, workerAnts -10", "workerAnts +5")]
    [InlineData("虱子农场", "constructionMaterial -30, lice -5, workerAnts -10", "workerAnts +5")]
    [InlineData("守卫室", "constructionMaterial -20, soldierAnts -5, workerAnts -10", "workerAnts +10")]
    [InlineData("育幼室", "constructionMaterial -20, foodCarbon -20, foodProtein -20, workerAnts -10", "workerAnts +10")]
    [InlineData("侦察室", "constructionMaterial -20, workerAnts -10", "workerAnts +5")]
    public void A_room_takes_its_price_and_gives_its_bonus(string room, string price, string bonus)
    {
        using var game = Pilot.QuietGame();
        game.Prosper();
        Assert.Equal(price, ChangesBy(() => Order(game, room)));
        // The first step only eats sugar. The room is finished by the second, which pays out the
        // bonus and the score.
        Assert.Equal("foodCarbon -5", ChangesBy(BuildLogic.buildLogic.RoomAndADDonProgress));
        // ChangesBy lists the figures in ordinal order, so the expected ones are sorted the same
        // way after the common part is joined to the bonus.
        Assert.Equal(
            $"foodCarbon -5, score +25, {bonus}".Split(", ").Order(StringComparer.Ordinal),
            ChangesBy(BuildLogic.buildLogic.RoomAndADDonProgress).Split(", "));
        // Only these three rooms open up something new: the scout room sets its flag, the soldier
        // room shows one hatch button, and the drone room shows two buttons.
        Assert.Equal(
            (room == "侦察室", room == "兵蚁室", room == "雄蚁室", room == "雄蚁室"),
            (game.Colony.scoutRoom, Gui.hatchSoldiersButton.IsShown, Gui.hatchDroneButton.IsShown, Gui.releaseDroneButton.IsShown));
    }

    /// <summary>
    /// Rows that lack two things show the order of the checks, which differs by room: the cemetery
    /// asks for workers before material, the drone room for material first. The scout room is
    /// refused with 14 workers although it takes only ten.
    /// </summary>
    [Theory]
    [InlineData("墓地", "workerAnts 9, constructionMaterial 9", "工蚁")]
    [InlineData("墓地", "workerAnts 10, constructionMaterial 9", "材料")]
    [InlineData("雄蚁室", "workerAnts 9, constructionMaterial 39", "材料")]
    [InlineData("雄蚁室", "workerAnts 9, constructionMaterial 40", "工蚁")]
    [InlineData("侦察室", "workerAnts 14", "工蚁")]
    [InlineData("侦察室", "workerAnts 14, constructionMaterial 19", "材料")]
    [InlineData("虱子农场", "lice 5, constructionMaterial 29", "材料")]
    [InlineData("虱子农场", "lice 4, constructionMaterial 0", "虱子")]
    [InlineData("蘑菇农场", "mushroom 4, constructionMaterial 0", "蘑菇")]
    [InlineData("守卫室", "soldierAnts 4, constructionMaterial 0", "兵蚁")]
    [InlineData("育幼室", "foodProtein 19, foodCarbon 15, constructionMaterial 15", "蛋白质")]
    [InlineData("育幼室", "foodProtein 25, foodCarbon 15, constructionMaterial 15", "糖类")]
    [InlineData("育幼室", "foodProtein 20, foodCarbon 20, constructionMaterial 19", "材料")]
    public void A_refusal_names_the_first_thing_lacking_and_changes_nothing(string room, string stocks, string lacking)
    {
        using var game = Pilot.QuietGame();
        game.Prosper();
        // Comes after Prosper, so just the named stocks are cut and everything else stays
        // plentiful.
        Given(stocks);
        Assert.Equal("", ChangesBy(() => Order(game, room)));
        Assert.Equal("没有足够的" + lacking, NoticeShown);
        Assert.True(game.CanPress(room));
        // A refused order must not count, since each counted order makes later ones take longer.
        Assert.Equal((0, 0), (BuildLogic.buildLogic.roomCounter, BuildLogic.buildLogic.roomsWithCounter.Count));
    }

    [Fact]
    public void Each_order_takes_a_turn_longer_and_none_waits_for_sugar()
    {
        using var game = Pilot.QuietGame();
        game.Prosper();
        // An order takes two turns, and one more for each order before it.
        NestCell[] sites = [Order(game, "墓地"), Order(game, "维修室")];
        Assert.Equal(["2", "3"], sites.Select(site => site.text_xTurns.Text));

        // Two sites eat five sugar each, but only seven are left. The stock stops at zero and both
        // sites still move on.
        Given("foodCarbon 7");
        BuildLogic.buildLogic.RoomAndADDonProgress();
        Assert.Equal(["1", "2"], sites.Select(site => site.text_xTurns.Text));
        Assert.Equal(0, game.Colony.FoodCarbon);

        game.Prosper();
        game.NextTurn();
        Assert.Equal("一个新房间正在建造中", Report.buildingText.Text);
        game.NextTurn();
        Assert.Equal("<color=green>建造：建造了一个新房间</color>", Report.buildingText.Text);
        Assert.Equal([Art.Rooms.int_cemetary, Art.Rooms.int_mainten], sites.Select(site => site.interior.Picture));
        // Two turns plus one for each of the two earlier orders: finished rooms still lengthen the
        // wait.
        Assert.Equal("4", Order(game, "墓地").text_xTurns.Text);
    }

    /// <summary>
    /// Each cemetery clears up to four dead, so two take eight of the eighteen, four of each kind;
    /// with a single body only that one goes. Each maintenance room adds one health and each farm
    /// ten food.
    /// </summary>
    [Theory]
    [InlineData(RoomType.cemetery, "deadWorkerAnts 1", "deadAnts -1, deadWorkerAnts -1", 0, 0)]
    [InlineData(RoomType.cemetery, "deadWorkerAnts 9, deadSoldierAnts 9", "deadAnts -8, deadSoldierAnts -4, deadWorkerAnts -4", 0, 0)]
    [InlineData(RoomType.maintenance, "nestHealth 50", "nestHealth +2", 0, 0)]
    [InlineData(RoomType.licefarm, "", "foodCarbon +20", 20, 0)]
    [InlineData(RoomType.mushroomfarm, "", "foodProtein +20", 0, 20)]
    public void Two_rooms_of_a_kind_both_work_every_turn(RoomType room, string colony, string changes, int sugar, int protein)
    {
        using var game = Pilot.QuietGame();
        game.Dig(room, room);
        Given(colony);
        Assert.Equal(changes, ChangesBy(BuildLogic.buildLogic.RoomEffects));
        // The farms' yield is also booked in the statistics, sugar in the fourth place and protein
        // in the fifth.
        Assert.Equal([0, 0, 0, sugar, protein], StatsHandler.GetStats());
    }

    [Theory]
    [InlineData(67, 150, 1)]
    [InlineData(66, 120, 0.64f)]
    [InlineData(34, 120, 0.64f)]
    [InlineData(33, 90, 0.27f)]
    [InlineData(11, 90, 0.27f)]
    [InlineData(10, 60, 0)]
    public void Capacity_follows_the_health_after_decay_and_before_maintenance(int health, int capacity, float green)
    {
        using var game = Pilot.QuietGame();
        game.Dig(RoomType.maintenance);
        // Starts one higher because the turn first takes one health, then sets the capacity, and
        // only then lets the maintenance room add one back. For 67 the colony starts at 68, is
        // measured at 67 for a capacity of 150, and ends at 68.
        Given($"nestHealth {health + 1}");
        game.NextTurn();
        Assert.Equal(($"92/{capacity}", health + 1), (Gui.foodCarbonLabel.Text, game.Colony.NestHealth));
        // Full blue is left only from 67 up; below that the colour runs from yellow to red as
        // green falls.
        Assert.Equal(new Color(1, green, health >= 67 ? 1 : 0), Gui.nestHealth.Color);
    }

    [Fact]
    public void An_unlock_button_shows_its_icon_and_then_two_add_ons_at_most()
    {
        using var game = Pilot.QuietGame();
        // The first four parts belong to the overlay and the last two are the add-ons, all hidden
        // at first, so the active ones are those that the button has switched on.
        SceneObject[] parts = [.. Enumerable.Range(0, 6).Select(_ => new Label { Active = false })];
        var overlay = new SceneObject { Holds = parts[..4] };
        var unlock = new SceneObject().Attach(new ButtonUnlock { secondOverlay = overlay, firstAddon = parts[4], secondAddon = parts[5] });
        unlock.Activate(6);
        Assert.Equal(("+100", 6), (((Label)parts[3]).Text, unlock.BuildAddon()));
        Assert.Equal([parts[2], parts[4]], parts.Where(part => part.Active));
        // Three builds in all for two add-ons: the last finds nothing more to show.
        unlock.BuildAddon();
        unlock.BuildAddon();
        Assert.Equal((true, 3, "建设: 一个新的空间建成了"), (parts[5].Active, unlock.states, Report.buildingText.Text));
    }

    /// <summary>
    /// Takes the free cell before tapping it and returns it, so that a test can follow the turns
    /// and the picture of that same site.
    /// </summary>
    private static NestCell Order(Pilot game, string room)
    {
        var site = game.FreeCell();
        game.Tap(site);
        game.Press(room);
        return site;
    }
}
