namespace Formicary.Tests.Playtest;

public sealed class SoakTests
{
    [Fact]
    public void The_careless_player_finds_no_fault_in_a_short_run()
    {
        Assert.All(Enumerable.Range(1, 6), seed => Assert.Null(SeededGame.Play(seed).Fault));
    }

    /// <summary>The careful player wins on most seeds. When a change to the rolls spoils this one, a soak run names others.</summary>
    [Fact]
    public void The_careful_player_wins_without_boosts_and_lives_past_year_20()
    {
        var outcome = SeededGame.Play(seed: 40);

        Assert.Null(outcome.Fault);
        Assert.True(outcome.IsTriumph);
    }
}
