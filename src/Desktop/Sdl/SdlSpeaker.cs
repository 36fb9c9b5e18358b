using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>One SDL stream for each sound source, mixed by the device. Without a device it stays silent.</summary>
internal sealed unsafe class SdlSpeaker : ISpeaker, IDisposable
{
    /// <summary>A loop is queued once more when less than two seconds of it are left.</summary>
    private const int LowWater = 2 * SoundClip.SampleRate * sizeof(float);

    /// <summary>A loop is fed this many samples at a time: all of a long one at once would hold up the frame that starts it.</summary>
    private const int Piece = 4 * SoundClip.SampleRate;

    private readonly Dictionary<SoundSource, Feed> streams = [];
    private readonly SDL_AudioDeviceID device;

    public SdlSpeaker(ILog log)
    {
        var alsa = AlsaComplaints.Hush();
        device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device == 0)
        {
            log.Write(LogKind.Info, $"No audio device, so no sound: {SDL_GetError()}");
            return;
        }

        alsa?.Restore();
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
        var feed = streams[source] = new Feed(stream);
        SDL_SetAudioStreamGain(stream, source.Volume);
        SDL_BindAudioStream(device, stream);
        if (source.Loop)
        {
            feed.Next(source.Clip);
            return;
        }

        Queue(stream, source.Clip.Samples);

        // The resampler would hold the last samples back, waiting for more.
        SDL_FlushAudioStream(stream);
    }

    public void Stop(SoundSource source)
    {
        if (streams.Remove(source, out var feed))
        {
            SDL_DestroyAudioStream(feed.Stream);
        }
    }

    public void StopAll() => streams.Keys.ToList().ForEach(Stop);

    /// <summary>Follows the volumes and keeps the loops fed.</summary>
    public void Update()
    {
        foreach (var (source, feed) in streams)
        {
            SDL_SetAudioStreamGain(feed.Stream, source.Volume);
            if (source.Loop && SDL_GetAudioStreamQueued(feed.Stream) < LowWater)
            {
                feed.Next(source.Clip);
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

    private static void Queue(SDL_AudioStream* stream, ReadOnlySpan<float> samples)
    {
        fixed (float* start = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        }
    }

    /// <summary>
    /// ALSA's library prints to standard error whatever it finds amiss while SDL looks for a device, a good ten lines on a
    /// machine without a sound card. SDL says why no device opened, and that goes to the log; so the library is silent until
    /// a device is open, and is left with its own handler once one is, so that where there is sound nothing changes.
    /// </summary>
    private sealed class AlsaComplaints
    {
        private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> setHandler;

        private AlsaComplaints(nint setHandler) =>
            this.setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;

        /// <returns>Null where there is no ALSA: SDL will not use it either.</returns>
        public static AlsaComplaints? Hush()
        {
            // The name SDL loads, which gives the one copy of the library in the process. It stays loaded for good.
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)
                || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            {
                return null;
            }

            var complaints = new AlsaComplaints(export);
            _ = complaints.setHandler(&Ignore);
            return complaints;
        }

        /// <summary>Gives the library its own handler back.</summary>
        public void Restore() => _ = setHandler(null);

        /// <remarks>The library passes more, as to printf, which a handler that reads none of it may leave alone.</remarks>
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
        {
        }
    }

    /// <summary>A stream, and how far into its loop it has been fed.</summary>
    private sealed class Feed(SDL_AudioStream* stream)
    {
        private int fed;

        public SDL_AudioStream* Stream => stream;

        /// <summary>Queues the next piece of the loop, from its start again once it is all fed.</summary>
        public void Next(SoundClip clip)
        {
            var samples = clip.Samples;
            fed = fed < samples.Length ? fed : 0;
            var piece = samples.AsSpan(fed, Math.Min(Piece, samples.Length - fed));
            Queue(stream, piece);
            fed += piece.Length;
        }
    }
}
