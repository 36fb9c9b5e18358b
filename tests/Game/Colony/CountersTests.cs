/*
 * Checks how the colony's properties bound, tally and display what is written to them. Each test
 * sets values on a fresh quiet game, then reads the labels or the underlying fields.
 */
using static Formicary.Tests.Game.Colony.Readings;

namespace Formicary.Tests.Game.Colony;

public class CountersTests
{
    /// <summary>
    /// The rows fit a raw capacity of 30: (30 - 5) * 0.8 = 20 places, and a 21st worker turns the
    /// label red. With 31 dead the places stop at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(20, 5, 0.8, "20/20", false)]
    [InlineData(21, 5, 0.8, "21/20", true)]
    [InlineData(1, 31, 1.0, "1/0", true)]
    public void The_dead_and_decay_take_places_from_the_living(int workers, int dead, double factor, string shown, bool isRed)
    {
        using var game = Pilot.QuietGame();
        game.Colony.nestHealthFactor = factor;
        game.Colony.WorkerAnts = workers;
        game.Colony.DeadWorkerAnts = dead;
        Assert.Equal((shown, isRed ? Color.Red : Color.White), (Gui.antWorkerLabel.Text, Gui.antWorkerLabel.Color));
    }

    [Fact]
    public void Material_health_and_the_dead_stay_within_their_bounds()
    {
        using var game = Pilot.QuietGame();
        var colony = game.Colony;
        (colony.ConstructionMaterial, colony.NestHealth, colony.DeadSoldierAnts, colony.DeadWorkerAnts) = (-3, 150, 4, -2);
        // The -2 dead workers count as 0, so the total stays 4 and not 2.
        Assert.Equal(("0/20", "100", "4"), (Gui.constructionMaterialLabel.Text, Gui.nestHealth.Text, Gui.deadAntsLabel.Text));
    }

    [Fact]
    public void Carrying_the_dead_out_does_not_undo_deaths_and_later_deaths_count_again()
    {
        using var game = Pilot.QuietGame();
        Given("deadWorkerAnts 6");
        var before = game.Colony.totaldead;
        // The count goes 6, 2, 5, while totaldead follows the rise of 3 and ignores the fall.
        game.Colony.DeadWorkerAnts -= 4;
        game.Colony.DeadWorkerAnts += 3;
        Assert.Equal((5, before + 3), (game.Colony.DeadAnts, game.Colony.totaldead));
    }

    [Fact]
    public void A_capacity_is_read_decayed_and_written_raw()
    {
        using var game = Pilot.QuietGame();
        game.Colony.nestHealthFactor = 0.6;
        Assert.Equal(90, game.Colony.CarbonMax);
        // Because reading applies the decay and writing does not, CarbonMax += 40 would store 130
        // here, not 190.
        game.Colony.CarbonMax = 190;
        Assert.Equal(190, game.Colony.carbonMax);
    }
}
