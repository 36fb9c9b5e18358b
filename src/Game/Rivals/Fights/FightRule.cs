namespace Formicary.Game.Rivals;

/// <summary>The one rule behind every fight and every preview of one. There is no luck in who wins.</summary>
public static class FightRule
{
    private static readonly (float UpTo, string Words)[] Bands =
    [
        (0.38f, "<color=red>必然的失败</color>"),
        (0.45f, "<color=red>有可能失败</color>"),
        (0.52f, "<color=orange>优柔寡断</color>"),
        (0.59f, "<color=green>可能的胜利</color>"),
        (1f, "<color=green>肯定能胜利</color>"),
    ];

    public static int InsectStrength(int difficulty, int count) => difficulty * count;

    /// <summary>A worker fights a quarter as well as a soldier.</summary>
    public static int RivalStrength(int soldiers, int workers, int difficulty) => soldiers * difficulty + workers * difficulty / 4;

    /// <summary>The player's share of all the strength in the fight.</summary>
    public static float Chance(int player, int enemy) => player + enemy == 0 ? 0 : Maths.Clamp01(player / (float)(player + enemy));

    public static bool IsWon(float chance) => chance > 0.5f;

    public static string Wording(float chance) => Bands.First(band => chance <= band.UpTo).Words;
}
