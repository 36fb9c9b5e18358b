namespace Formicary.Playtest;

/// <summary>What came of one seed.</summary>
/// <param name="IsTriumph">The careful player won from the default start and lived on past year 20.</param>
/// <param name="Fault">None when the game passed.</param>
public sealed record Outcome(int Seed, Tally Tally, bool IsTriumph, string? Fault);

/// <summary>Who plays which seed, and from what start. The seed alone decides the whole game.</summary>
public static class SeededGame
{
    public const int LateYear = 20;

    private const int CarefulYears = 24;
    private const int CarelessActions = 800;
    private const int MostRivals = 8;

    /// <summary>Of ten seeds, one is the careful player's, and in one the careless one inherits a grown colony.</summary>
    /// <param name="acting">Hears of each action before it is carried out.</param>
    public static Outcome Play(int seed, Action<string>? acting = null)
    {
        var (isCareful, isInherited) = (seed % 10 == 0, seed % 10 == 1);
        var last = "";
        using var pilot = new Pilot(seed, isNewcomer: seed % 10 is 2 or 7);
        var game = new Playthrough(pilot) { Acting = acting + (action => last = action) };
        try
        {
            if (isCareful || isInherited)
            {
                Start(game, isCareful ? null : MostRivals);
                new CarefulPlayer(game).PlayUntil(isCareful ? CarefulYears : 10 + seed / 10 % 12);
            }

            if (!isCareful)
            {
                new CarelessPlayer(game, seed).Play(isInherited ? 2 * CarelessActions : CarelessActions);
            }

            game.Tally.Add("actions", game.Actions);
            var isTriumph = isCareful && !game.IsOver && pilot.Colony is { gameWon: true, hasWatchedRewardedAd: false };
            return new Outcome(seed, game.Tally, isTriumph, null);
        }
        catch (Exception error)
        {
            var fault = error is FaultException ? error.Message : error.ToString();
            return new Outcome(seed, game.Tally, false, $"action {game.Actions}, {last}: {fault}");
        }
    }

    /// <summary>The careful player's game early in year 20, with eight rivals or more, rooms and eggs.</summary>
    /// <returns>A pilot for the caller to dispose of. Its stage is this thread's.</returns>
    public static Pilot LateGame()
    {
        for (var seed = 1; seed <= 100; seed++)
        {
            var game = new Playthrough(new Pilot(seed));
            var player = new CarefulPlayer(game);
            Start(game, MostRivals);
            player.PlayUntil(LateYear - 1);
            while (!game.IsOver && game.Pilot.Colony.turn < Season.LateSummer)
            {
                player.PlayTurn();
                if (!game.IsOver && game.Pilot.Colony.eggLine.Count > 0 && AIController.instance.ActiveAIs.Count >= MostRivals)
                {
                    return game.Pilot;
                }
            }

            game.Pilot.Dispose();
        }

        throw new FaultException($"In no game did {MostRivals} rivals and the player live to year {LateYear}.");
    }

    /// <param name="rivals">None leaves the slider as it is.</param>
    private static void Start(Playthrough game, int? rivals)
    {
        if (rivals is { } count)
        {
            game.Do("对手", () => game.Pilot.Slide("对手", count));
        }

        game.Press("新游戏");
    }
}
