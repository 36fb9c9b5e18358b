namespace Formicary.Platform;

/// <summary>A mono sound, rendered on first use.</summary>
public sealed class SoundClip(string name, Func<float[]> render)
{
    public const int SampleRate = 32000;

    private readonly Lazy<float[]> samples = new(render);

    public string Name => name;

    public float[] Samples => samples.Value;
}

/// <summary>A clip with a volume of its own. Playing it again starts it over.</summary>
public sealed class SoundSource(SoundClip clip, bool loop = false)
{
    public SoundClip Clip => clip;

    public bool Loop => loop;

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public void Play() => Stage.Current.Host.Speaker.Play(this);

    public void Stop() => Stage.Current.Host.Speaker.Stop(this);
}
