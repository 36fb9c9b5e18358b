/*
 * Holds the music and effect sources and lets one piece of music play at a time. PlayMusic is the
 * way to change tracks, as it remembers the current one in order to stop it.
 */
using Formicary.Game.Audio;

namespace Formicary.Screens;

/// <summary>The scene's sound sources, in the two groups that the settings give a volume each.</summary>
internal sealed class SoundBoard : Controller<SoundBoard>
{
    public const float DefaultVolume = 0.8f;

    /// <summary>
    /// The track last started by PlayMusic, or null before the first one.
    /// </summary>
    private SoundSource? playing;

    public SoundSource NestMusic { get; } = Source(Sounds.NestMusic, loop: true);
    public SoundSource MapMusic { get; } = Source(Sounds.MapMusic, loop: true);
    public SoundSource Drums { get; } = Source(Sounds.Drums, loop: true);
    public SoundSource Button { get; } = Source(Sounds.Button);
    public SoundSource BackToNest { get; } = Source(Sounds.BackToNest);
    public SoundSource AntsDied { get; } = Source(Sounds.AntsDied);
    public SoundSource DeathBell { get; } = Source(Sounds.DeathBell);
    public SoundSource Purchase { get; } = Source(Sounds.Purchase);

    public SoundFader Fader { get; } = new();

    public void SetMusicVolume(float volume) => NestMusic.Volume = MapMusic.Volume = Drums.Volume = volume;

    /// <summary>
    /// A new effect has to be added to this chain, or it stays at DefaultVolume whatever the
    /// setting.
    /// </summary>
    public void SetInterfaceVolume(float volume) =>
        Button.Volume = BackToNest.Volume = AntsDied.Volume = DeathBell.Volume = Purchase.Volume = volume;

    /// <summary>
    /// Asking for the track that is already current does nothing, so the music doesn't start over.
    /// </summary>
    public void PlayMusic(SoundSource music)
    {
        if (music != playing)
        {
            playing?.Stop();
            (playing = music).Play();
        }
    }

    private static SoundSource Source(SoundClip clip, bool loop = false) => new(clip, loop) { Volume = DefaultVolume };
}
