using System.Globalization;

namespace Formicary.Platform;

/// <summary>The clock of the current stage, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>Time since the app started.</summary>
    public static double Now => Stage.Current.Now;

    /// <summary>The length of this frame.</summary>
    public static float Delta => Stage.Current.Delta;

    public static float Since(double moment) => (float)(Now - moment);
}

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

/// <summary>The host's log.</summary>
public static class Log
{
    public static void Info(string message) => Stage.Current.Host.Log.Write(LogKind.Info, message);

    public static void Error(string message) => Stage.Current.Host.Log.Write(LogKind.Error, message);
}

/// <summary>Named events with a few values. They go to the log and nowhere else.</summary>
public static class Analytics
{
    public static void Send(string name, params (string Key, object Value)[] data)
    {
        var values = data.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value}"));
        Stage.Current.Host.Log.Write(LogKind.Analytics, $"{name} {{{string.Join(", ", values)}}}");
    }
}
