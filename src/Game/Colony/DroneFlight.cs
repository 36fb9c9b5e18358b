namespace Formicary.Game.Colony;

/// <summary>What the next event line has to say about the drone flight. The first four follow its stages.</summary>
public enum FlightNews
{
    None = -1,
    Preparing,
    Leaving,
    Seeking,
    Succeeded,
    Failed,
    Starving,
}

/// <summary>The odds and the words of the nuptial flight's four stages, which count from 0.</summary>
public static class DroneFlight
{
    public const int LastStage = 3;

    /// <summary>The share of the swarm that gets through each stage, and the drones that it loses besides.</summary>
    private static readonly (float Low, float High, int Toll)[] Stages =
    [
        (1f, 1f, 0),
        (1 - 0.33f, 1 - 0.2f, 0),
        (0.33f, 0.7f, 1),
        (0.16f, 0.6f, 1),
    ];

    private static readonly string[] Doings = ["正准备飞行", "正要离开巢穴", "正在尝试寻找伴侣", "活了下来并开始了一个新的巢穴"];

    public static int Survivors(int drones, int stage)
    {
        var (low, high, toll) = Stages[stage];
        return Maths.Round(drones * Dice.Range(low, high)) - toll;
    }

    /// <summary>The fewest and the most drones to expect after each stage.</summary>
    public static IEnumerable<(int Low, int High)> Odds(int drones)
    {
        // The forecast for leaving the nest is a shade gloomier than the flight itself.
        const float ForecastLow = 0.66f;
        var (fewest, most) = (drones, drones);
        foreach (var (stage, (low, high, toll)) in Stages.Index())
        {
            fewest = Math.Max(0, Maths.Round(fewest * (stage == 1 ? ForecastLow : low)) - toll);
            most = Math.Max(0, Maths.Round(most * high) - toll);
            yield return (fewest, most);
        }
    }

    public static string Doing(FlightNews news) => Doings[(int)news];

    public static string Obituary(int turn) => turn >= Season.EarlyWinter ? "所有雄蚁都冻死了" : "所有雄蚁都死了";
}
