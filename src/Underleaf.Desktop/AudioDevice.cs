/*
 * Plays the mixer's sound through an SDL stream that calls Feed whenever it wants more. Feed is a
 * static native callback, so it reaches the mixer through a GCHandle passed as its user pointer.
 * That handle must outlive the stream: it is made before the stream opens and released after the
 * stream is destroyed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>The speakers. SDL pulls from the mixer on its own thread, so a slow frame never breaks the sound.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerPull = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    /// <summary>Opens the default device. Without one the game plays silently.</summary>
    public AudioDevice(Mixer mixer)
    {
        handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var forFeed = GCHandle<Mixer>.ToIntPtr(handle);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, forFeed);
        }

        if (stream is null)
        {
            Log.Info("No audio device was found, so the game plays silently.");
            return;
        }

        mixer.Connect();
        // The stream opens paused, so nothing is pulled from the mixer before Connect.
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesPerPull = SamplesPerPull * sizeof(float);
        var samples = stackalloc float[SamplesPerPull];
        // Only whole blocks of 4096 bytes are put: a wish for 5000 takes two passes, and the
        // surplus 3192 bytes wait in the stream.
        for (; bytesWanted > 0; bytesWanted -= BytesPerPull)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, SamplesPerPull));
            SDL_PutAudioStreamData(stream, (nint)samples, BytesPerPull);
        }
    }
}
