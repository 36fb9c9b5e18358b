/*
 * Builds the game's short sounds, plus a looping drum pattern. The methods without a pattern make
 * a new track of a fixed length, place notes on it by start time and gain, and return it. Drums
 * instead reads its strokes from strings through Beat. Nothing is shared between calls, and Sounds
 * passes the returned track to Finish with a peak and a reverb.
 */
namespace Formicary.Game.Audio;

/// <summary>The short sounds. Their notes belong to the keys of both tunes, so that they clash with neither.</summary>
internal static class Effects
{
    private const double DrumStep = 0.15;

    public static Track Button()
    {
        var track = new Track(0.14);
        track.Ring(0, Bar.Pitch("D5"), 1, attack: 0.003, decay: 0.02, bend: 0.06);
        track.Ring(0, Bar.Pitch("D4"), 0.35, attack: 0.003, decay: 0.022);
        track.Ring(0, 1530, 0.3, attack: 0.002, decay: 0.007);
        track.Hiss(0, 2200, 0.25, attack: 0.002, decay: 0.003);
        return track;
    }

    public static Track BackToNest()
    {
        var track = new Track(1.1);
        track.Hiss(0, 700, 1, attack: 0.12, decay: 0.08);
        track.Mallet(0, Bar.Pitch("G5"), 0.6);
        track.Mallet(0.09, Bar.Pitch("E5"), 0.65);
        // The fall of G5, E5, C5 at 0.09 apart slows to 0.12 before the low C4 lands.
        track.Mallet(0.18, Bar.Pitch("C5"), 0.8);
        track.Mallet(0.3, Bar.Pitch("C4"), 0.9);
        return track;
    }

    public static Track AntsDied()
    {
        var track = new Track(1.6);
        track.Flute(0, 0.2, Bar.Pitch("E5"), 0.9);
        track.Flute(0.2, 0.2, Bar.Pitch("C5"), 0.85);
        track.Flute(0.4, 0.5, Bar.Pitch("A4"), 0.7);
        // Starts with the last flute note, an octave below it, to weight the ending.
        track.Mallet(0.4, Bar.Pitch("A3"), 0.5);
        return track;
    }

    public static Track DeathBell()
    {
        var track = new Track(4);
        track.Bell(0, Bar.Pitch("A4"));
        return track;
    }

    public static Track Purchase()
    {
        var track = new Track(1.2);
        track.Mallet(0, Bar.Pitch("C5"), 0.8);
        track.Mallet(0.07, Bar.Pitch("E5"), 0.7);
        track.Mallet(0.14, Bar.Pitch("G5"), 0.7);
        track.Mallet(0.21, Bar.Pitch("C6"), 0.8);
        // Shares its start with the top C6, so the run ends in a chord rather than a fifth step.
        track.Ring(0.21, Bar.Pitch("G6"), 0.15, attack: 0.005, decay: 0.2);
        return track;
    }

    public static Track Drums()
    {
        // A character for each sixteenth; a digit is the force of the stroke.
        const string Great = "9.....7.8.......9.....7.8...7...";
        const string Small = "...46......47.5....46.....45.567";
        const string Sticks = "..5.......5....3..5.......5.....";

        // Great alone sets the loop's length: 32 characters at 0.15 make 4.8. The other patterns
        // must have as many characters, or their strokes would run past the end or leave a gap
        // there.
        var track = new Track(Great.Length * DrumStep, loops: true);
        Beat(Great, (at, force) => track.Drum(at, Bar.Pitch("D2"), force, decay: 0.26));
        Beat(Small, (at, force) => track.Drum(at, Bar.Pitch("D3"), force * 0.9, decay: 0.13));
        Beat(Sticks, (at, force) => track.Hiss(at, 1700, force, attack: 0.002, decay: 0.012));
        return track;
    }

    /// <summary>
    /// Calls strike with a start time and a force for each digit and skips other characters. A '7'
    /// at step 6 strikes at 0.9 with force 0.78. A '0' is not a rest: it strikes with force 0.
    /// </summary>
    private static void Beat(string pattern, Action<double, double> strike)
    {
        for (var step = 0; step < pattern.Length; step++)
        {
            if (char.IsAsciiDigit(pattern[step]))
            {
                // The divisor must stay 9.0, since dividing by a whole 9 would turn the digits
                // below 9 into 0.
                strike(step * DrumStep, (pattern[step] - '0') / 9.0);
            }
        }
    }
}
