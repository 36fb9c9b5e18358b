/*
 * Turns single notes into layers of Ring, Hold and Hiss calls on the caller's track. The methods
 * are extensions of Track, so tunes and effects call them as if they were its own. The layers of a
 * note share its start time, and apart from Bell, which has fixed gains, they scale with the gain
 * passed in, so a louder note keeps its balance. No state is kept between notes.
 */
namespace Formicary.Game.Audio;

/// <summary>The band: each instrument is a recipe of partials and noise played onto a track.</summary>
internal static class Instruments
{
    private static readonly Tone PadTone = new(new Wave(1, 0.3, 0.12, 0.04), Attack: 0.9, Release: 1);
    private static readonly Tone FluteTone = new(new Wave(1, 0.22, 0.1, 0.025), Attack: 0.06, Release: 0.1, Vibrato: 0.004);

    // A bell's overtones are no harmonics; the minor third among them is what makes it mournful.
    private static readonly (double Ratio, double Gain, double Decay)[] BellPartials =
    [
        (0.5, 0.45, 1.1), (1, 0.8, 0.95), (1.004, 0.3, 0.95), (1.19, 0.55, 0.75), (1.5, 0.2, 0.55),
        (2, 0.7, 0.6), (2.007, 0.2, 0.6), (2.66, 0.14, 0.3), (3, 0.22, 0.28), (4.1, 0.1, 0.15),
    ];

    public static void Kalimba(this Track track, double at, double pitch, double gain)
    {
        track.Ring(at, pitch, gain, attack: 0.006, decay: 0.55);
        track.Ring(at, pitch * 2, gain * 0.16, attack: 0.006, decay: 0.25);
        // At 5.9 times the pitch this is no whole harmonic, and its decay of 0.04 against 0.55
        // leaves it only as a click at the start.
        track.Ring(at, pitch * 5.9, gain * 0.05, attack: 0.004, decay: 0.04);
    }

    public static void Mallet(this Track track, double at, double pitch, double gain)
    {
        track.Ring(at, pitch, gain, attack: 0.01, decay: 0.3);
        track.Ring(at, pitch * 4, gain * 0.12, attack: 0.008, decay: 0.06);
    }

    public static void Pluck(this Track track, double at, double pitch, double gain)
    {
        // On a string the high harmonics die first.
        for (var harmonic = 1; harmonic <= 6; harmonic++)
        {
            // The second harmonic has 0.38 of the gain and a decay of 0.18; the sixth has 0.08 and
            // 0.06.
            track.Ring(at, pitch * harmonic, gain / Math.Pow(harmonic, 1.4), attack: 0.005, decay: 0.36 / harmonic);
        }
    }

    public static void Bass(this Track track, double at, double pitch, double gain, double decay)
    {
        // Laptop speakers play only the overtones.
        track.Ring(at, pitch, gain, attack: 0.025, decay);
        // For a G2 of 98 Hz the overtones lie at 196 and 294 Hz.
        track.Ring(at, pitch * 2, gain * 0.45, attack: 0.02, decay * 0.7);
        track.Ring(at, pitch * 3, gain * 0.15, attack: 0.02, decay * 0.4);
    }

    public static void Pad(this Track track, double at, double length, double pitch, double gain)
    {
        // Two voices a little apart drift against each other; one is weaker so that they never cancel.
        track.Hold(at, length, pitch * 0.9993, gain, PadTone);
        // The voices differ by 0.0027 of the pitch, about 1.2 beats a second at 440 Hz. With gains
        // of 1 and 0.4 the sum swings between 0.6 and 1.4 and never reaches zero.
        track.Hold(at, length, pitch * 1.002, gain * 0.4, PadTone);
    }

    public static void Flute(this Track track, double at, double length, double pitch, double gain)
    {
        // The hold ends 0.06 early, so a length of 0.2 is held for 0.14. Callers must pass more
        // than 0.06, or nothing is left to hold.
        track.Hold(at, length - 0.06, pitch, gain, FluteTone);
        track.Hiss(at, pitch * 2, gain * 0.12, attack: 0.03, decay: 0.07);
    }

    public static void Shaker(this Track track, double at, double gain) => track.Hiss(at, 5200, gain, attack: 0.02, decay: 0.028);

    /// <summary>
    /// The ratios are not whole multiples, so the partials blur into a thud instead of a clear
    /// note. Higher ones are weaker, die sooner and bend less. A D2 of 73 Hz gives partials near
    /// 117, 169 and 264 Hz.
    /// </summary>
    public static void Drum(this Track track, double at, double pitch, double gain, double decay)
    {
        track.Ring(at, pitch, gain, attack: 0.004, decay, bend: 0.5);
        track.Ring(at, pitch * 1.59, gain * 0.5, attack: 0.004, decay * 0.7, bend: 0.4);
        track.Ring(at, pitch * 2.3, gain * 0.4, attack: 0.004, decay * 0.55, bend: 0.3);
        track.Ring(at, pitch * 3.6, gain * 0.25, attack: 0.004, decay * 0.35, bend: 0.2);
        track.Hiss(at, pitch * 7, gain * 0.9, attack: 0.003, decay: 0.025);
    }

    public static void Bell(this Track track, double at, double pitch)
    {
        foreach (var (ratio, gain, decay) in BellPartials)
        {
            // For A4 the pair at 1 and 1.004 gives 440 and 441.76 Hz, which beat about 1.8 times a
            // second and make the bell waver.
            track.Ring(at, pitch * ratio, gain, attack: 0.008, decay);
        }
    }
}
