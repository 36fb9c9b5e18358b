namespace Formicary.Game.Rivals;

/// <summary>Lets a sound die away, and leaves its source at the volume it had for the next time.</summary>
public sealed class SoundFader : Component, IFrameListener
{
    private SoundSource? fading;
    private float startVolume;
    private float seconds;

    public void FadeOut(SoundSource audioSource, float fadeTime)
    {
        Finish();
        (fading, startVolume, seconds) = (audioSource, audioSource.Volume, fadeTime);
    }

    /// <summary>Ends a fade that is under way at once.</summary>
    public void Finish()
    {
        fading?.Stop();
        fading?.Volume = startVolume;
        fading = null;
    }

    public void Update()
    {
        if (fading is { Volume: > 0 })
        {
            fading.Volume -= startVolume * Time.Delta / seconds;
        }
        else
        {
            Finish();
        }
    }
}
