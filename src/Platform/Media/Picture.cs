namespace Formicary.Platform;

/// <summary>A drawing among the assets, by its path without the ending.</summary>
/// <param name="border">For a skin: how much of each edge keeps its size when the middle is stretched.</param>
public sealed class Picture(string name, float border = 0)
{
    public string Name => name;

    public float Border => border;

    public override string ToString() => name;
}
