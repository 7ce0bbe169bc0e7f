using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Plays the engine's mixer on the system's default output. Without one the game is silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int SamplesPerMix = 1024;

    private readonly SDL_AudioStream* stream;

    public Speakers()
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        Mixer.HasDevice = Device.HasAudio = stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        Mixer.HasDevice = Device.HasAudio = false;
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>On Linux without a sound card, the ALSA library prints a line for each step of its failed search.</summary>
    private static void HushAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;

        _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    // Runs on the audio thread, where an exception would end the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* samples = stackalloc float[SamplesPerMix];
        try
        {
            for (; bytesWanted > 0; bytesWanted -= SamplesPerMix * sizeof(float))
            {
                Mixer.Mix(new Span<float>(samples, SamplesPerMix));
                SDL_PutAudioStreamData(stream, (nint)samples, SamplesPerMix * sizeof(float));
            }
        }
        catch (Exception problem)
        {
            EngineLog.Exception(problem);
        }
    }
}
