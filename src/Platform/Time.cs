namespace Formicary.Platform;

/// <summary>The clock of the current stage, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>Time since the app started.</summary>
    public static double Now => Stage.Current.SceneNow;

    /// <summary>The length of this frame.</summary>
    public static float Delta => Stage.Current.Delta;

    public static float Since(double moment) => (float)(Now - moment);
}
