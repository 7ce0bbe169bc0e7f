/*
 * Serves as the engine's Microphone device: the constructor registers it, Open starts a mono float
 * stream at the asked rate, Read takes what has arrived and Close destroys the stream.
 */
using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The system's default recording device, which is open only during a recording.</summary>
internal sealed unsafe class SystemMicrophone : IMicrophoneDevice, IDisposable
{
    private SDL_AudioStream* stream;

    public SystemMicrophone() => Microphone.Device = this;

    public bool IsPresent
    {
        get
        {
            using SDLArray<SDL_AudioDeviceID>? devices = SDL_GetAudioRecordingDevices();
            return devices?.Count > 0;
        }
    }

    public bool Open(int sampleRate)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = sampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        return stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    public int Read(Span<float> samples)
    {
        // SDL counts in bytes and returns -1 on failure, which Max turns into 0 samples; 400 bytes
        // make 100 samples.
        fixed (float* first = samples)
            return Math.Max(SDL_GetAudioStreamData(stream, (nint)first, samples.Length * sizeof(float)), 0) / sizeof(float);
    }

    public void Close()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose()
    {
        // Stops while this is still the registered device.
        Microphone.Stop();
        Microphone.Device = null;
    }
}
