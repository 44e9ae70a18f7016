using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>The default sound device, which pulls from the mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 256 * Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private Speaker(SDL_AudioStream* stream, Mixer source)
    {
        this.stream = stream;
        mixer = GCHandle.Alloc(source);
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when the machine has no sound device: the game then plays on in silence.</summary>
    public static Speaker? Open(Mixer mixer)
    {
        // Without a sound card only a sound server can help, and asking ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new Speaker(stream, mixer);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var mixer = (Mixer)GCHandle.FromIntPtr(source).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (; wantedBytes > 0; wantedBytes -= chunkBytes)
        {
            mixer.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
