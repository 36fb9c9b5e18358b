using SDL;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>One SDL stream for each sound source, mixed by the device. Without a device it stays silent.</summary>
internal sealed unsafe class SdlSpeaker : ISpeaker, IDisposable
{
    /// <summary>A loop is queued once more when less than two seconds of it are left.</summary>
    private const int LowWater = 2 * SoundClip.SampleRate * sizeof(float);

    private readonly Dictionary<SoundSource, nint> streams = [];
    private readonly SDL_AudioDeviceID device;

    public SdlSpeaker(ILog log)
    {
        device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device == 0)
        {
            log.Write(LogKind.Info, $"No audio device, so no sound: {SDL_GetError()}");
        }
    }

    public void Play(SoundSource source)
    {
        Stop(source);
        if (device == 0)
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, &format);
        streams[source] = (nint)stream;
        SDL_SetAudioStreamGain(stream, source.Volume);
        SDL_BindAudioStream(device, stream);
        Queue(stream, source.Clip);
        if (!source.Loop)
        {
            // The resampler would hold the last samples back, waiting for more.
            SDL_FlushAudioStream(stream);
        }
    }

    public void Stop(SoundSource source)
    {
        if (streams.Remove(source, out var stream))
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        }
    }

    public void StopAll() => streams.Keys.ToList().ForEach(Stop);

    /// <summary>Follows the volumes and keeps the loops fed.</summary>
    public void Update()
    {
        foreach (var (source, handle) in streams)
        {
            var stream = (SDL_AudioStream*)handle;
            SDL_SetAudioStreamGain(stream, source.Volume);
            if (source.Loop && SDL_GetAudioStreamQueued(stream) < LowWater)
            {
                Queue(stream, source.Clip);
            }
        }
    }

    public void Dispose()
    {
        StopAll();
        if (device != 0)
        {
            SDL_CloseAudioDevice(device);
        }
    }

    private static void Queue(SDL_AudioStream* stream, SoundClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length * sizeof(float));
        }
    }
}
