namespace Formicary.Game.Audio;

/// <summary>A mono buffer that sounds are mixed into; times are in seconds and pitches in hertz.</summary>
/// <param name="loops">Whether a sound that runs past the end carries on at the start, which hides the seam.</param>
internal sealed class Track(double seconds, bool loops = false)
{
    private const double Rate = SoundClip.SampleRate;

    // After seven decay times a sound is 60 dB down and can stop unheard.
    private const int DecaysToSilence = 7;

    private readonly float[] samples = new float[Count(seconds)];
    private uint noise = 0x9E3779B9;

    /// <summary>A struck sine that dies away. It starts sharp by the fraction <paramref name="bend"/>, as a skin does.</summary>
    public void Ring(double at, double pitch, double gain, double attack, double decay, double bend = 0)
    {
        var (start, count) = Place(at, decay * DecaysToSilence);
        var (fade, settle, step) = (Falloff(decay), Falloff(0.03), pitch / Rate);
        var rise = 1 / (attack * Rate);
        var phase = 0.0;
        var sine = Wave.Sine;
        for (var i = 0; i < count; i++)
        {
            Add(start + i, sine.At(phase) * gain * Ease(i * rise));
            phase += step * (1 + bend);
            gain *= fade;
            bend = bend > 1e-5 ? bend * settle : 0;
        }
    }

    /// <summary>A tone that swells, holds for <paramref name="length"/> and then fades.</summary>
    public void Hold(double at, double length, double pitch, double gain, Tone tone)
    {
        var (start, count) = Place(at, length + tone.Release);
        var (rise, fall, step) = (1 / (tone.Attack * Rate), 1 / (tone.Release * Rate), pitch / Rate);
        var phase = 0.0;
        var sine = Wave.Sine;
        for (var i = 0; i < count; i++)
        {
            Add(start + i, tone.Wave.At(phase) * gain * Ease(i * rise) * Ease((count - i) * fall));

            // A player lets the vibrato grow, so short notes stay plain.
            phase += step * (1 + (tone.Vibrato * Ease(i * (2 / Rate)) * sine.At(i * (5 / Rate))));
        }
    }

    /// <summary>A burst of noise around <paramref name="pitch"/>: a shaker, a breath, the touch of a stick.</summary>
    public void Hiss(double at, double pitch, double gain, double attack, double decay)
    {
        var (start, count) = Place(at, decay * DecaysToSilence);
        var (fade, rise) = (Falloff(decay), 1 / (attack * Rate));
        var tuning = 2 * Math.Sin(Math.PI * pitch / Rate);
        var (low, band) = (0.0, 0.0);
        for (var i = 0; i < count; i++)
        {
            low += tuning * band;
            band += tuning * (Noise() - low - (0.6 * band));
            Add(start + i, band * gain * Ease(i * rise));
            gain *= fade;
        }
    }

    /// <summary>The next of a fixed run of numbers between -1 and 1, so that a clip is the same at every start.</summary>
    public double Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (double)int.MaxValue;
    }

    /// <summary>Adds the room, scales the mix to <paramref name="peak"/> and hands over the buffer.</summary>
    public float[] Finish(float peak, float reverb)
    {
        var room = new Room(reverb);
        if (loops)
        {
            // The room hears the end first, so its echo is already sounding when the loop comes round.
            foreach (var sample in samples.AsSpan(Math.Max(0, samples.Length - Count(Room.TailSeconds))))
            {
                room.Pass(sample);
            }
        }

        var loudest = 0f;
        var fall = 4.0 / samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            // An effect fades over its last quarter to end in true silence.
            samples[i] = room.Pass(samples[i]) * (loops ? 1 : (float)Ease((samples.Length - 1 - i) * fall));
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        }

        foreach (ref var sample in samples.AsSpan())
        {
            sample *= peak / loudest;
        }

        return samples;
    }

    private static int Count(double duration) => (int)Math.Round(duration * Rate);

    private static double Falloff(double decay) => Math.Exp(-1 / (decay * Rate));

    private static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - (2 * x));

    private (int Start, int Count) Place(double at, double duration) =>
        (Count(at), Math.Min(Count(duration), samples.Length - (loops ? 0 : Count(at))));

    private void Add(int index, double value) => samples[index < samples.Length ? index : index % samples.Length] += (float)value;
}
