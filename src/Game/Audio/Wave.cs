namespace Formicary.Game.Audio;

/// <summary>One cycle of a tone, kept as a table because a tune reads it tens of millions of times.</summary>
internal sealed class Wave
{
    private const int Size = 8192;

    private readonly float[] table = new float[Size];

    /// <param name="harmonics">The strength of each harmonic, the fundamental first.</param>
    public Wave(params ReadOnlySpan<double> harmonics)
    {
        for (var h = 0; h < harmonics.Length; h++)
        {
            for (var i = 0; i < Size; i++)
            {
                table[i] += (float)(harmonics[h] * Math.Sin(Math.Tau * (h + 1) * i / Size));
            }
        }
    }

    public static Wave Sine { get; } = new(1);

    public float At(double cycles) => table[(long)(cycles * Size) & (Size - 1)];
}
