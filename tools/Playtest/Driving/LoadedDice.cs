namespace Formicary.Playtest;

/// <summary>Seeded dice whose rolls can be fixed. A roll is known by its bounds, so figures and sprites cannot use it up.</summary>
public sealed class LoadedDice(int seed) : IDice
{
    private readonly FairDice fair = new(new Random(seed));
    private readonly Dictionary<(int, int), int> wholeRolls = [];
    private readonly Dictionary<(float, float), float> realRolls = [];

    /// <summary>From now on every roll between these bounds gives this value.</summary>
    public void Fix(int min, int max, int value) => wholeRolls[(min, max)] = value;

    public void Fix(float min, float max, float value) => realRolls[(min, max)] = value;

    public void Release(int min, int max) => wholeRolls.Remove((min, max));

    public int Range(int min, int max) => wholeRolls.TryGetValue((min, max), out var value) ? value : fair.Range(min, max);

    public float Range(float min, float max) => realRolls.TryGetValue((min, max), out var value) ? value : fair.Range(min, max);
}
