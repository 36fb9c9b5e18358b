/*
 * Measures the sound clips from their raw samples: level, offset, peaks, length and the seam of a
 * loop. The drums belong to Loops and also to Effects, since Effects is everything but Music, so
 * they must meet the rules of both groups.
 */
using Formicary.Game.Audio;

namespace Formicary.Tests.Game.Audio;

public class SoundsTests
{
    private static readonly SoundClip[] Music = [Sounds.NestMusic, Sounds.MapMusic];
    private static readonly SoundClip[] Loops = [.. Music, Sounds.Drums];

    private static IEnumerable<SoundClip> Effects => Sounds.All.Except(Music);

    [Fact]
    public void Every_clip_is_audible_and_has_no_offset() => Assert.All(Sounds.All, clip =>
    {
        Assert.InRange(Level(clip.Samples), 0.02, 0.2);
        Assert.InRange(clip.Samples.Average(), -0.001, 0.001);
    });

    /// <summary>
    /// The worst case adds the highest peak of the music to twice the highest peak of an effect.
    /// </summary>
    [Fact]
    public void Music_and_two_effects_together_do_not_clip() =>
        Assert.InRange(Music.Max(Peak) + (2 * Effects.Max(Peak)), 0, 0.9);

    [Fact]
    public void Music_lasts_half_a_minute_or_more() =>
        Assert.All(Music, clip => Assert.True(clip.Samples.Length >= 30 * SoundClip.SampleRate));

    [Fact]
    public void Loops_come_round_without_a_click_or_a_gap() => Assert.All(Loops, clip =>
    {
        // A click is a kink in the wave, sharper than those just before it.
        float[] seam = [.. clip.Samples[^100..], .. clip.Samples[..2]];
        // The second difference is zero on a straight line and large at a kink. Of the 100 values
        // from 102 samples, the last two span the join of end and start.
        var kinks = Enumerable.Range(0, 100).Select(i => Math.Abs(seam[i] - (2 * seam[i + 1]) + seam[i + 2])).ToArray();
        Assert.InRange(kinks[^2..].Max(), 0, 3 * kinks[..^2].Max());
        // A loop that faded out would leave a gap at each round.
        Assert.True(Level(clip.Samples[^1000..]) > 0.005);
    });

    [Fact]
    public void Effects_start_softly_and_end_in_silence() => Assert.All(Sounds.All.Except(Loops), clip =>
    {
        Assert.All(clip.Samples[..8], sample => Assert.InRange(sample, -0.02, 0.02));
        Assert.All(clip.Samples[^64..], sample => Assert.InRange(sample, -0.0005, 0.0005));
    });

    [Fact]
    public void Effects_stand_above_the_music()
    {
        var music = Music.Max(clip => Level(clip.Samples));
        // Short windows find an effect's loudest moment; averaged over its whole length, its quiet
        // tail would hide it.
        Assert.All(Effects, clip => Assert.InRange(clip.Samples.Chunk(SoundClip.SampleRate / 30).Max(Level) / music, 2, 6));
    }

    private static float Peak(SoundClip clip) => clip.Samples.Max(Math.Abs);

    /// <summary>
    /// Root mean square. Average throws on an empty array, so a clip must have samples.
    /// </summary>
    private static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
