/*
 * Opens an SDL stream on the default device and lets SDL pull samples from the mixer through Feed,
 * on a thread of SDL's own. Feed is a static native callback, so it finds the mixer through a
 * GCHandle that lives as long as the stream. HasDevice tells the mixer whether anything is
 * listening.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tierwatch.Desktop;

/// <summary>Feeds a mixer to the default sound device. Without a device the game runs silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BlockSamples = 256;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public SoundOutput(Mixer mixer)
    {
        _mixer = new GCHandle<Mixer>(mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        }

        // A stream opened this way starts paused, so it counts as a device only once it has been
        // resumed.
        mixer.HasDevice = _stream != null && SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // Destroying the stream first ends the callbacks; only then may the handle they use be
        // released.
        SDL_DestroyAudioStream(_stream);
        _mixer.Target.HasDevice = false;
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        // Whole blocks are sent, so the last may overshoot: a wish for 3000 bytes gets three
        // blocks of 1024, and the stream queues the extra 72.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
