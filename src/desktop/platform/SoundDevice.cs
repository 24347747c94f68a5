/*
 * Opens an audio stream on the default device and lets its callback, Feed, pull the mix from
 * AudioOutput block by block. AudioOutput.hasDevice tells the engine whether anything is playing;
 * when opening fails, the stream stays null and the game goes on.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tervanholt.Desktop;

/// <summary>Plays the engine's mix on the default sound device. Without one, the game runs silently.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockSamples = 256 * AudioOutput.Channels;

    readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioOutput.Channels,
            freq = AudioOutput.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // A stream opened this way starts paused, so without the resume Feed would not be called.
        AudioOutput.hasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!AudioOutput.hasDevice)
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public bool isPaused
    {
        get;
        set
        {
            // The host sets this after each reading of events, so the device is only called when
            // the value changes.
            if (value != field && stream != null)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    }

    public void Dispose()
    {
        // Destroying the stream also closes its device, so Feed has stopped by the time hasDevice
        // is cleared.
        SDL_DestroyAudioStream(stream);
        AudioOutput.hasDevice = false;
    }

    // Runs on the device's own thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesRequested)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var block = stackalloc float[BlockSamples];
        // Whole blocks only, so the need is rounded up: one byte more than a block gets two. The
        // stream copies what it is given and queues the surplus, which lets one buffer serve every
        // round.
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            AudioOutput.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
