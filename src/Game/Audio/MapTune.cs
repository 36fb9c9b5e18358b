/*
 * Composes the looping map music as 24 bars: the verse, the bridge and the verse again. Play walks
 * the bars in order, placing bar i at i times the bar length. For each one it first lays down the
 * melody, on flute or kalimba, and then has Accompany add bass, strings and shaker from the same
 * bar's chord. Small random amounts from the track's Noise vary the gains.
 */
namespace Formicary.Game.Audio;

/// <summary>The map's walking song in G, six eighths to the bar: a flute over plucked strings and a shaker.</summary>
internal static class MapTune
{
    /// <summary>
    /// The tempo: starts and lengths derive from it, so changing it rescales the tune. A bar lasts
    /// 1.68 and the whole loop 40.32.
    /// </summary>
    private const double Eighth = 0.28;
    private const double BarLength = 6 * Eighth;

    /// <summary>
    /// A melody needs six words, which nothing checks: a seventh would sound over the next bar. A
    /// chord needs four notes, because Figure indexes up to 3. A hold cannot cross a bar line, as a
    /// leading "-" yields no note.
    /// </summary>
    private static readonly Bar[] Verse =
    [
        new("G2 B3 D4 G4",  "B4  -  D5  G5  -  D5"),
        new("C3 C4 E4 G4",  "E5  -  G5  E5  -  ."),
        new("G2 B3 D4 G4",  "D5  -  B4  G4  A4 B4"),
        new("D3 A3 D4 F#4", "A4  -  -   -   .  ."),
        new("E3 B3 E4 G4",  "B4  -  D5  G5  -  F#5"),
        new("C3 C4 E4 G4",  "E5  -  G5  A5  G5 E5"),
        new("D3 A3 D4 F#4", "D5  -  B4  A4  -  B4"),
        new("G2 B3 D4 G4",  "G4  -  -   -   .  ."),
    ];

    private static readonly Bar[] Bridge =
    [
        new("E3 B3 E4 G4",  "G5  -  -   F#5 -  E5"),
        new("B2 B3 D4 F#4", "F#5 -  -   D5  -  ."),
        new("C3 C4 E4 G4",  "E5  -  -   G5  -  E5"),
        new("G2 B3 D4 G4",  "D5  -  -   B4  -  ."),
        new("A2 A3 C4 E4",  "C5  -  B4  A4  -  C5"),
        new("E3 B3 E4 G4",  "B4  -  E5  G5  -  ."),
        new("C3 C4 E4 G4",  "A5  -  G5  E5  -  G5"),
        new("D3 A3 D4 F#4", "F#5 -  -   D5  -  ."),
    ];

    // The chord note that the strings pluck on each eighth.
    private static readonly int[] Figure = [1, 2, 3, 2, 3, 2];

    public static Track Play()
    {
        Bar[] bars = [.. Verse, .. Bridge, .. Verse];
        var track = new Track(bars.Length * BarLength, loops: true);
        for (var i = 0; i < bars.Length; i++)
        {
            var (bar, at) = (bars[i], i * BarLength);
            foreach (var (start, length, pitch) in bar.Melody())
            {
                // The kalimba takes the second verse, to rest the ear from the flute.
                var gain = (start % 3 == 0 ? 1 : 0.82) + (0.06 * track.Noise());
                // True for bars 0 to 15; the kalimba has bars 16 to 23.
                if (i < Verse.Length + Bridge.Length)
                {
                    track.Flute(at + (start * Eighth), length * Eighth, pitch, 0.45 * gain);
                }
                else
                {
                    // The length is not used here, since a struck note rings for its own decay.
                    track.Kalimba(at + (start * Eighth), pitch, 0.7 * gain);
                    track.Mallet(at + (start * Eighth), pitch * 2, 0.12 * gain);
                }
            }

            Accompany(track, at, bar.Chord);
        }

        return track;
    }

    private static void Accompany(Track track, double at, double[] chord)
    {
        track.Bass(at, chord[0], 0.45, decay: 0.4);
        // The second, softer bass note falls on the fourth eighth, splitting the bar into two
        // groups of three like the accents below.
        track.Bass(at + (3 * Eighth), chord[0], 0.28, decay: 0.3);
        for (var step = 0; step < Figure.Length; step++)
        {
            var accent = (step % 3 == 0 ? 1 : 0.7) + (0.1 * track.Noise());
            // Figure never picks 0, the bass note, so a G bar plucks B3 D4 G4 D4 G4 D4.
            track.Pluck(at + (step * Eighth), chord[Figure[step]], 0.3 * accent);
            // Squaring widens the contrast: before noise, a light step of 0.7 drops to 0.49 of a
            // strong one.
            track.Shaker(at + (step * Eighth), 0.08 * accent * accent);
        }
    }
}
