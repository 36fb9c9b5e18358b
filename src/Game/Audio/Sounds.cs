namespace Formicary.Game.Audio;

/// <summary>Every clip in the game, each synthesised the first time its samples are asked for.</summary>
public static class Sounds
{
    // The music and two effects together stay under 0.9, so the mix needs no limiter.
    private const float MapPeak = 0.22f;
    private const float NestPeak = 0.18f; // Its pad fills the gaps, so it is as loud as the map at a lower peak.
    private const float EffectPeak = 0.335f;

    public static readonly SoundClip NestMusic = Clip(nameof(NestMusic), NestTune.Play, NestPeak, reverb: 0.45f);
    public static readonly SoundClip MapMusic = Clip(nameof(MapMusic), MapTune.Play, MapPeak, reverb: 0.3f);
    public static readonly SoundClip Button = Clip(nameof(Button), Effects.Button, EffectPeak, reverb: 0);
    public static readonly SoundClip BackToNest = Clip(nameof(BackToNest), Effects.BackToNest, EffectPeak, reverb: 0.2f);
    public static readonly SoundClip AntsDied = Clip(nameof(AntsDied), Effects.AntsDied, EffectPeak, reverb: 0.3f);
    public static readonly SoundClip DeathBell = Clip(nameof(DeathBell), Effects.DeathBell, EffectPeak, reverb: 0.4f);
    public static readonly SoundClip Purchase = Clip(nameof(Purchase), Effects.Purchase, EffectPeak, reverb: 0.2f);
    public static readonly SoundClip Drums = Clip(nameof(Drums), Effects.Drums, EffectPeak, reverb: 0.3f);

    public static IReadOnlyList<SoundClip> All { get; } =
        [Button, NestMusic, MapMusic, BackToNest, AntsDied, DeathBell, Purchase, Drums];

    private static SoundClip Clip(string name, Func<Track> play, float peak, float reverb) =>
        new(name, () => play().Finish(peak, reverb));
}
