/*
 * Composes the looping nest music from 16 bars of eight eighths. Play places the bars one after
 * another, gives the melody to the kalimba and calls Accompany for the rest of the band. The
 * accompaniment draws on the bar's chord: the first note goes to the bass, the other three to both
 * the pad and the mallets. From the ninth bar on a busier mallet figure takes over.
 */
namespace Formicary.Game.Audio;

/// <summary>The nest's lullaby in F: a kalimba over mallets, pad and bass.</summary>
internal static class NestTune
{
    /// <summary>
    /// A bar lasts 3, so the loop lasts 48. Starts are multiples of this value, so it sets the
    /// tempo.
    /// </summary>
    private const double Eighth = 0.375;
    private const double BarLength = 8 * Eighth;
    /// <summary>
    /// The zero-based index of the first bar that uses Stirring; it must move if bars are added
    /// before it.
    /// </summary>
    private const int SecondSection = 8;

    /// <summary>
    /// Melodies need eight words and chords four notes. Play ignores note lengths, so "-" and "."
    /// sound the same here and only space the notes.
    /// </summary>
    private static readonly Bar[] Bars =
    [
        new("F2  A3  C4 F4", "A4  -  C5 -  F5 -  E5  C5"),
        new("D2  A3  D4 F4", "D5  -  -  -  A4 -  -   C5"),
        new("Bb2 Bb3 D4 F4", "D5  -  F5 -  D5 -  C5  Bb4"),
        new("C3  G3  C4 E4", "C5  -  -  -  G4 -  -   ."),
        new("F2  A3  C4 F4", "A4  -  C5 -  F5 -  G5  A5"),
        new("A2  A3  C4 E4", "G5  -  E5 -  C5 -  -   ."),
        new("C3  Bb3 D4 F4", "D5  -  F5 D5 C5 -  G4  -"),
        new("F2  A3  C4 F4", "A4  -  F4 -  -  -  .   ."),

        new("Bb2 Bb3 D4 F4", "F5  -  -  G5 F5 -  D5  -"),
        new("C3  G3  C4 E4", "E5  -  -  F5 G5 -  C5  -"),
        new("A2  A3  C4 E4", "E5  -  G5 -  A5 -  G5  E5"),
        new("D2  A3  D4 F4", "F5  -  -  E5 D5 -  -   ."),
        new("G2  Bb3 D4 G4", "D5  -  -  F5 D5 -  Bb4 -"),
        new("A2  A3  C4 F4", "C5  -  -  F5 C5 -  A4  -"),
        new("Bb2 Bb3 D4 F4", "Bb4 -  D5 -  F5 -  D5  -"),
        new("C3  G3  C4 E4", "C5  -  -  -  -  -  G4  -"),
    ];

    // The chord note that the mallets play on each eighth, 0 for a rest. They stir more in the second section.
    private static readonly int[] Resting = [0, 0, 1, 2, 0, 3, 0, 0];
    /// <summary>
    /// Five strokes against three in Resting. Entries index the chord, so they must stay between 0
    /// and 3.
    /// </summary>
    private static readonly int[] Stirring = [0, 1, 2, 0, 3, 2, 0, 1];

    public static Track Play()
    {
        var track = new Track(Bars.Length * BarLength, loops: true);
        for (var i = 0; i < Bars.Length; i++)
        {
            var (bar, at) = (Bars[i], i * BarLength);
            foreach (var (start, _, pitch) in bar.Melody())
            {
                // Lighter off the beat, and never twice quite the same, as a hand would play it.
                track.Kalimba(at + (start * Eighth), pitch, (start % 2 == 0 ? 0.9 : 0.68) + (0.07 * track.Noise()));
            }

            Accompany(track, at, bar.Chord, i < SecondSection ? Resting : Stirring);
        }

        return track;
    }

    private static void Accompany(Track track, double at, double[] chord, int[] figure)
    {
        track.Bass(at, chord[0], 0.42, decay: 0.9);
        // A softer repeat of the bass at mid-bar, on the fifth eighth.
        track.Bass(at + (4 * Eighth), chord[0], 0.2, decay: 0.6);
        // Starting at 1 leaves out the bass note, which would muddy the held chord.
        foreach (var pitch in chord.AsSpan(1))
        {
            // Held for 2.7 of the bar's 3, at a low gain because three notes sound together.
            track.Pad(at, BarLength - 0.3, pitch, 0.085);
        }

        for (var step = 0; step < figure.Length; step++)
        {
            // Since 0 means a rest, a figure cannot name the bass note. In the first bar Resting
            // plays A3, C4 and F4 on the third, fourth and sixth eighths.
            if (figure[step] > 0)
            {
                track.Mallet(at + (step * Eighth), chord[figure[step]], 0.28 + (0.04 * track.Noise()));
            }
        }
    }
}
