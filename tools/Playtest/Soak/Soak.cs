using System.Diagnostics;

namespace Formicary.Playtest;

/// <summary>Plays many seeded games side by side, and reports their faults and what they reached.</summary>
public static class Soak
{
    /// <summary>An action takes milliseconds. This leaves room for a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Plays the seeds from 1 up.</summary>
    /// <param name="keep">The folder for a late save, if one is wanted.</param>
    /// <returns>The exit code.</returns>
    public static int Run(int games, string? keep)
    {
        var clock = Stopwatch.StartNew();
        var outcomes = Play(Enumerable.Range(1, games), seed => SeededGame.Play(seed.Number, seed.Acting));
        var code = Report(outcomes);
        Console.WriteLine($"{games} games in {clock.Elapsed.TotalSeconds:0} s, {outcomes.Count(game => game.Fault != null)} with a fault");
        if (keep != null && code == 0)
        {
            using var late = SeededGame.LateGame();
            late.Save();
            Directory.CreateDirectory(keep);
            File.Copy(SaveLoad.FilePath, Path.Join(keep, SaveLoad.saveName), overwrite: true);
            Console.WriteLine($"A late save is in {keep}");
        }

        return code;
    }

    /// <summary>Plays one seed again and prints every action.</summary>
    public static int Replay(int seed) => Report(Play([seed], watched => SeededGame.Play(seed, watched.Acting + Print)));

    private static void Print(string action)
    {
        var colony = GameLogic.instance;
        Console.WriteLine($"year {colony.yearCounter} step {colony.turn}, {colony.workerAnts} workers {colony.soldierAnts} soldiers "
            + $"{colony.foodCarbon} sugar {colony.foodProtein} protein {colony.constructionMaterial} material: {action}");
    }

    /// <summary>A thread cannot be stopped, so one that hangs is reported and left behind.</summary>
    private static List<Outcome> Play(IEnumerable<int> seeds, Func<Watched, Outcome> play)
    {
        var waiting = new Queue<int>(seeds);
        var running = new List<(Watched Seed, Task<Outcome> Game)>();
        var outcomes = new List<Outcome>();
        while (waiting.Count + running.Count > 0)
        {
            while (running.Count < Math.Max(1, Environment.ProcessorCount / 2) && waiting.TryDequeue(out var number))
            {
                var seed = new Watched(number);
                running.Add((seed, Task.Factory.StartNew(() => play(seed), TaskCreationOptions.LongRunning)));
            }

            Task.WaitAny([.. running.Select(entry => entry.Game)], TimeSpan.FromSeconds(1));
            foreach (var (seed, game) in running.FindAll(entry => entry.Game.IsCompleted || entry.Seed.Silence > Patience))
            {
                running.Remove((seed, game));
                outcomes.Add(game.IsCompleted ? game.Result : new Outcome(seed.Number, new Tally(), false, $"{seed.LastAction} hangs."));
            }
        }

        return [.. outcomes.OrderBy(outcome => outcome.Seed)];
    }

    private static int Report(List<Outcome> outcomes)
    {
        var total = new Tally();
        outcomes.ForEach(outcome => total.Add(outcome.Tally));
        foreach (var (name, count) in total.Counts)
        {
            Console.WriteLine($"{count,9} {name}");
        }

        var triumphs = outcomes.Where(outcome => outcome.IsTriumph).Select(outcome => outcome.Seed);
        Console.WriteLine($"The careful player won and lived past year {SeededGame.LateYear} on seeds: {string.Join(' ', triumphs)}");
        var failed = outcomes.FindAll(outcome => outcome.Fault != null);
        failed.ForEach(outcome => Console.Error.WriteLine($"FAULT (replay {outcome.Seed}) {outcome.Fault}"));
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>A seed being played, with the last sign of life from its thread.</summary>
    private sealed class Watched(int number)
    {
        private long since = Stopwatch.GetTimestamp();

        public int Number => number;

        public string LastAction { get; private set; } = "The start";

        public TimeSpan Silence => Stopwatch.GetElapsedTime(since);

        public Action<string> Acting => action => (LastAction, since) = (action, Stopwatch.GetTimestamp());
    }
}
