namespace Formicary.Game.Colony;

/// <summary>The twelve steps of a year: early, middle and late spring, summer, autumn and winter.</summary>
public static class Season
{
    public const int Steps = 12;

    /// <summary>Spring, summer, autumn and winter, of three steps each.</summary>
    public const int Seasons = 4;

    public const int EarlySpring = 0;
    public const int LateSummer = 5;
    public const int EarlyAutumn = 6;
    public const int LateAutumn = 8;
    public const int EarlyWinter = 9;
    public const int MidWinter = 10;
    public const int LateWinter = 11;

    public static readonly IReadOnlyList<string> Names =
        ["初春", "仲春", "晚春", "初夏", "仲夏", "晚夏", "初秋", "仲秋", "晚秋", "初冬", "仲冬", "晚冬"];

    /// <summary>0 for spring, 1 summer, 2 autumn and 3 winter.</summary>
    public static int Of(int step) => step * Seasons / Steps;

    /// <summary>From 0, no snow, to 3 in late winter.</summary>
    public static int SnowDepth(int step) => Math.Max(0, step - LateAutumn);

    /// <summary>What the contents of a newly explored tile are divided by.</summary>
    public static int YieldDivisor(int step) => step < EarlyAutumn ? 1 : step < EarlyWinter ? 2 : 3;

    /// <summary>All of the year but its first and last step.</summary>
    public static bool IsGrowing(int step) => step is > EarlySpring and < LateWinter;
}
