namespace Formicary.Platform;

/// <summary>The host's one source of chance.</summary>
public static class Dice
{
    /// <summary>A whole number below <paramref name="max"/>; <paramref name="min"/> when there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : Stage.Current.Host.Dice.Range(min, max);

    /// <summary>A number between the bounds, both included.</summary>
    public static float Range(float min, float max) => Stage.Current.Host.Dice.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A point of the ball of radius 1, each as likely as any other.</summary>
    public static Vector3 InsideUnitSphere()
    {
        var z = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z) * MathF.Cbrt(Range(0f, 1f));
    }
}
