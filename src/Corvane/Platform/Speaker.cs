/*
 * Plays the mixer's sound through an SDL stream on the default playback device. SDL calls Feed
 * from its audio thread when the stream wants data, and Feed gets back to its Speaker through the
 * GCHandle passed as user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>The sound device. It pulls from the mixer on a thread of its own, so a slow frame does not make it stutter.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    private readonly Mixer? mixer;
    private GCHandle self;

    /// <summary>Opens the default device. Without one the game plays silently.</summary>
    public Speaker()
    {
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        }

        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        // The stream opens paused, so the mixer is in place before resuming lets Feed ask for it.
        mixer = Mixer.Open();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Feed uses the mixer and the handle, so the stream goes first, and no callback can then
        // reach either.
        SDL_DestroyAudioStream(stream);
        mixer?.Dispose();
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var speaker = (Speaker)GCHandle.FromIntPtr(handle).Target!;
        float* chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are put, which rounds a request up: one byte more than a chunk sends
        // two, and zero sends none.
        for (int bytes = 0; bytes < bytesWanted; bytes += ChunkSamples * sizeof(float))
        {
            speaker.mixer?.Fill(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
