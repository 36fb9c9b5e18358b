/*
 * Checks that a playthrough reports a rival colony whose ants at home and away do not add up to
 * its totals. Book writes the counts within Do, which examines the game afterwards and throws the
 * fault as its message.
 */
namespace Formicary.Tests.Playtest;

public sealed class RefereeTests
{
    /// <summary>
    /// The rival has 30 workers and 10 soldiers in all. In the last case -20 + 50 = 30 and -5 + 15
    /// = 10, so a negative count at home is no fault while the sums hold.
    /// </summary>
    [Theory]
    [InlineData(31, 0, 10, 0, "Colony 1000 has 31 workers at home, but 30 in all.")]
    [InlineData(25, 6, 10, 0, "Colony 1000 has 25 workers at home and 6 away, but 30 in all.")]
    [InlineData(30, 0, 0, 11, "Colony 1000 has 0 soldiers at home and 11 away, but 10 in all.")]
    [InlineData(-20, 50, -5, 15, null)]
    public void A_rival_whose_totals_miss_ants_at_home_or_away_is_a_fault(
        int workersAtHome, int workersAway, int soldiersAtHome, int soldiersAway, string? fault)
    {
        using var pilot = Pilot.QuietGame(rivals: 1);
        var game = new Playthrough(pilot);
        var rival = AIController.instance.ActiveAIs[0];
        var tile = pilot.Ring(0);

        void Book()
        {
            (rival.workerAnts, rival.soldierAnts) = (workersAtHome, soldiersAtHome);
            (tile.AiID, tile.AIWorkersOnTile, tile.AISoldiersOnTile) = (rival.id, workersAway, soldiersAway);
        }

        Assert.Equal(fault, Record.Exception(() => game.Do("book", Book))?.Message);
    }
}
