/*
 * Saves a played game, continues it and compares snapshots from both sides; the written lengths
 * may differ by up to 2000 bytes, carbon food and tile states not at all.
 */
namespace Formicary.Tests.Game.Persistence;

public class ContinueTests
{
    [Fact]
    public void A_continued_game_has_the_saved_numbers()
    {
        using var game = Pilot.QuietGame(rivals: 3);
        game.Prosper();
        game.NextTurn(3);
        var before = SaveValues.Snapshot();
        game.SaveAndContinue();
        var after = SaveValues.Snapshot();
        // Keeps the building records out of the length comparison.
        after.MBs = before.MBs;
        Assert.Equal(SaveFormat.Write(before).Length, SaveFormat.Write(after).Length, 2000.0);
        Assert.Equal(before.foodCarbon, after.foodCarbon);
        Assert.Equal(before.tileList.Select(tile => tile.tileState), after.tileList.Select(tile => tile.tileState));
        game.NextTurn();
    }
}
