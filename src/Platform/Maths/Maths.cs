using System.Globalization;

namespace Formicary.Platform;

/// <summary>Easing, steering and number formatting.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static float SmoothStep(float from, float to, float share)
    {
        var t = Clamp01(share);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>The nearest whole number; a half goes to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>The direction of a vector in degrees, anticlockwise from the x axis.</summary>
    public static float Heading(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>Turns by a share of the shorter way round.</summary>
    public static float LerpAngle(float from, float to, float share) =>
        MathF.IEEERemainder(from + MathF.IEEERemainder(to - from, 360) * Clamp01(share), 360);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        var distance = Vector2.Distance(from, to);
        return distance <= maxDistance ? to : from + (to - from) * (maxDistance / distance);
    }

    /// <summary>One frame of a critically damped spring: it closes in on the target in about the smooth time.</summary>
    public static Vector2 SmoothDamp(
        Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float seconds, float maxSpeed = float.MaxValue)
    {
        // The spring pulls toward a nearer stand-in for a distant target, which limits the speed.
        var anchor = MoveTowards(from, to, maxSpeed * smoothTime);
        var stiffness = 2 / smoothTime;
        var offset = from - anchor;
        var drift = (velocity + stiffness * offset) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        velocity = (velocity - stiffness * drift) * decay;
        return anchor + (offset + drift) * decay;
    }

    /// <summary>A plain decimal integer, whatever the player's culture.</summary>
    public static string Text(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
