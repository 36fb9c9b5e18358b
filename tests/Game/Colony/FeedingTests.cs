/*
 * Tests one round of meals: who eats first, who starves when stocks run out, and what becomes of
 * tasks and of ants on the map. Stocks are set, Feed is called without the rest of a turn, and the
 * changes are compared.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class FeedingTests
{
    /// <summary>
    /// With 5 sugar the queen takes 1 and the other 4 feed 12 workers at 0.33 each, so 8 of 20 die.
    /// Sugar goes to workers, then soldiers, then drones; protein goes to larvae before drones.
    /// Dead larvae and drones leave no bodies.
    /// </summary>
    [Theory]
    [InlineData("", "foodCarbon -8")]
    [InlineData("foodCarbon 5", "deadAnts +8, deadWorkerAnts +8, foodCarbon -5, totaldead +8, workerAnts -8")]
    [InlineData("foodCarbon 1, workerAnts 2", "deadAnts +2, deadWorkerAnts +2, foodCarbon -1, totaldead +2, workerAnts -2")]
    [InlineData("soldierAnts 10", "foodCarbon -12")]
    [InlineData("foodCarbon 10, soldierAnts 8", "deadAnts +3, deadSoldierAnts +3, foodCarbon -10, soldierAnts -3, totaldead +3")]
    [InlineData("larva 4, foodProtein 5", "foodCarbon -8, foodProtein -5, larva -2")]
    [InlineData("larva 3, drones 5, foodProtein 9", "drones -2, foodCarbon -13, foodProtein -9")]
    [InlineData("drones 5, foodCarbon 10", "drones -3, foodCarbon -10, foodProtein -5")]
    public void Whoever_eats_later_starves_first(string colony, string changes)
    {
        using var game = Pilot.QuietGame();
        Given(colony);
        Assert.Equal(changes, Feed(game));
        Assert.Null(Ending);
    }

    [Fact]
    public void Meals_are_taken_one_by_one_in_single_precision()
    {
        // Exactly, a hundred workers eat 33 and leave 66; the rounding of each meal leaves a little less.
        using var game = Pilot.QuietGame();
        Given("workerAnts 100");
        Assert.Equal("foodCarbon -35", Feed(game));
    }

    /// <summary>
    /// Meals at home take 7.6 and the map adds a whole 4, so 88.4 of 100 remain, stored as 88. With
    /// 9 sugar the map takes the 1.4 left over and nobody dies.
    /// </summary>
    [Theory]
    [InlineData(100, "foodCarbon -12")]
    [InlineData(9, "foodCarbon -9")]
    public void Ants_on_the_map_cost_whole_sugar_and_never_starve(int sugar, string changes)
    {
        using var game = Pilot.QuietGame();
        Given($"foodCarbon {sugar}");
        (MapLogic.instance.workersOnTile, MapLogic.instance.soldiersOnTile) = (7, 5);
        Assert.Equal(changes, Feed(game));
    }

    /// <summary>
    /// The rows fit a cost of 2 sugar per crew. In the last one the queen takes 1 of 4 and the
    /// repairers 2; the remaining 1 feeds three of the five workers called off from expanding, and
    /// two die.
    /// </summary>
    [Theory]
    [InlineData("foodCarbon 10, workerAnts 20", false, true, 20, 0)]
    [InlineData("foodCarbon 5, workerAnts 12", true, false, 12, 10)]
    [InlineData("foodCarbon 2, workerAnts 0", false, false, 3, 2)]
    [InlineData("foodCarbon 4, workerAnts 0", true, true, 3, 2)]
    public void A_task_that_cannot_be_fed_is_called_off_and_its_crew_eats_what_is_left(
        string stocks, bool expands, bool stillRepairs, int workers, int dead)
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        (colony.NM_repair, colony.NM_expand, Gui.gears.Active) = (true, expands, true);
        Given(stocks);
        colony.Feed();
        Assert.Equal((stillRepairs, false), (colony.NM_repair, colony.NM_expand));
        Assert.Equal((workers, dead, 0), (colony.WorkerAnts, colony.DeadWorkerAnts, colony.FoodCarbon));
        Assert.Equal(stillRepairs, Gui.gears.Active);
    }

    private static string Feed(Pilot game)
    {
        var changes = ChangesBy(game.Colony.Feed).Split(", ");
        // This field changes along with the sugar, so it is checked here and then left out of the
        // text, which keeps the rows to what was eaten and who died.
        Assert.Equal(game.Colony.FoodCarbon, game.Colony.carbonLastTurn);
        return string.Join(", ", changes.Where(change => !change.StartsWith(nameof(GameLogic.carbonLastTurn), StringComparison.Ordinal)));
    }
}
