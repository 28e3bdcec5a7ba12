using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quib.Engine.Logging;
using SDL;

namespace Quib.Engine.Audio;

/// <summary>The system's sound output. While none is open, sounds still run their course on the clock, silently.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockFrames = 512;

    private SDL_AudioStream* stream;

    private AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Where new voices go; null while nobody listens.</summary>
    internal static Mixer? Mixer { get; set; }

    /// <summary>Why the last <see cref="Open"/> gave no device, in a few words; null once one opened.</summary>
    public static string? Silence { get; private set; }

    /// <summary>Opens the default output, or gives null where there is none; <see cref="Silence"/> then says why.</summary>
    public static AudioDevice? Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Unavailable(SDL3.SDL_GetError());
        // Where the sound would go straight to ALSA and ALSA knows no card, opening its default device can only fail, and ALSA prints
        // the failure to the terminal line by line on the way. A device that ALSA's own settings name is still tried.
        if (SDL3.SDL_GetCurrentAudioDriver() == "alsa" && AlsaCards.NoneAndNoOtherDevice())
        {
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Unavailable("no sound card was found");
        }

        var format = new SDL_AudioSpec
        {
            format = SDL3.SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
        {
            var problem = SDL3.SDL_GetError();
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Unavailable(problem);
        }

        Silence = null;
        Mixer = new Mixer();
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        if (stream is null)
            return;

        SDL3.SDL_DestroyAudioStream(stream);
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
        Mixer = null;
    }

    private static AudioDevice? Unavailable(string? problem)
    {
        Silence = string.IsNullOrEmpty(problem) ? "the sound output could not be opened" : problem;
        Log.Info($"Running without sound: {Silence}");
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int BlockSamples = BlockFrames * Mixer.Channels;
        var block = stackalloc float[BlockSamples];
        for (; bytesNeeded > 0 && Mixer is { } mixer; bytesNeeded -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL3.SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
