namespace Formicary.Game.Audio;

/// <summary>One bar of a tune, written in note names such as C4, F#5 and Bb3.</summary>
/// <param name="chord">The bass note, then the three notes above it.</param>
/// <param name="melody">A word for each eighth: a note, "-" to hold it or "." to rest.</param>
internal sealed class Bar(string chord, string melody)
{
    public double[] Chord { get; } = [.. Words(chord).Select(Pitch)];

    /// <summary>The melody's notes, with starts and lengths in eighths.</summary>
    public IEnumerable<(int Start, int Length, double Pitch)> Melody()
    {
        var words = Words(melody);
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is not ("-" or "."))
            {
                yield return (i, 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count(), Pitch(words[i]));
            }
        }
    }

    public static double Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = "C D EF G A B".IndexOf(note[0]) + accidental + (12 * (note[^1] - '4'));
        return 440 * Math.Pow(2, (semitone - 9) / 12.0);
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
