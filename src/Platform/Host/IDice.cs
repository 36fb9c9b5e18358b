namespace Formicary.Platform;

/// <summary>A source of chance; see <see cref="Dice"/> for the bounds.</summary>
public interface IDice
{
    int Range(int min, int max);

    float Range(float min, float max);
}

/// <summary>Uniform dice.</summary>
public sealed class FairDice(Random random) : IDice
{
    private const int FloatSteps = 1 << 23;

    public int Range(int min, int max) => random.Next(min, max);

    public float Range(float min, float max) => Maths.Lerp(min, max, random.Next(FloatSteps + 1) / (float)FloatSteps);
}
