namespace Corvane.Engine;

/// <summary>
/// Sums what the sources play into the stream that a sound device pulls. It exists only when there is a device,
/// and the game never reads from it, so a run is the same with and without sound.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The most that a gain may move in a frame. A full swing takes 6 ms, which is too slow to click.</summary>
    private const float GainStep = 1f / 256;

    private const float Threshold = 0.9f;

    /// <summary>The share of its lost gain that the limiter wins back in a frame; about a tenth of a second in all.</summary>
    private const float Recovery = 0.0003f;

    private readonly Lock gate = new();
    private readonly Playback[] playing = new Playback[96];
    private long lastHandle;
    private float limiterGain = 1;

    /// <summary>The open mixer, or null in a run without a sound device.</summary>
    public static Mixer? Current { get; private set; }

    /// <summary>Makes a mixer the current one. From then on clips are synthesised in the background as they are loaded.</summary>
    public static Mixer Open() => Current = new Mixer();

    public void Dispose()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Overwrites the buffer with the next interleaved left and right samples. Safe on the device's thread.</summary>
    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (ref Playback playback in playing.AsSpan())
            {
                // A clip that is still being synthesised waits at its start.
                if (playback.Clip is { } clip && !(clip.Samples is { } samples ? playback.AddTo(buffer, samples) : !playback.IsStopping))
                {
                    playback = default;
                }
            }

            Limit(buffer);
        }
    }

    /// <summary>Starts a clip and returns its handle. With every slot taken, the oldest sound that does not loop gives way.</summary>
    internal long Start(SoundClip clip, float volume, float pitch, bool loops, float delay)
    {
        clip.Prepare();
        lock (gate)
        {
            int slot = 0;
            for (int i = 1; i < playing.Length; i++)
            {
                if (playing[i].Claim < playing[slot].Claim)
                {
                    slot = i;
                }
            }

            playing[slot] = new Playback
            {
                Handle = ++lastHandle,
                Clip = clip,
                Volume = volume,
                Gain = volume,
                Pitch = pitch,
                Loops = loops,
                FramesToWait = (int)(delay * SampleRate),
            };
            return lastHandle;
        }
    }

    internal void Adjust(long handle, float volume, float pitch, bool loops)
    {
        lock (gate)
        {
            foreach (ref Playback playback in playing.AsSpan())
            {
                if (playback.Handle == handle)
                {
                    (playback.Volume, playback.Pitch, playback.Loops) = (volume, pitch, loops);
                }
            }
        }
    }

    internal void Stop(long handle)
    {
        lock (gate)
        {
            foreach (ref Playback playback in playing.AsSpan())
            {
                playback.IsStopping |= playback.Handle == handle;
            }
        }
    }

    /// <summary>Turns the whole mix down as far as a peak needs and eases it back, in place of clipping the peak.</summary>
    private void Limit(Span<float> buffer)
    {
        for (int i = 0; i + 1 < buffer.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1]));
            limiterGain += (1 - limiterGain) * Recovery;
            if (peak * limiterGain > Threshold)
            {
                limiterGain = Threshold / peak;
            }

            buffer[i] *= limiterGain;
            buffer[i + 1] *= limiterGain;
        }
    }

    private struct Playback
    {
        public long Handle;
        public SoundClip? Clip;
        public float Volume;
        public float Gain;
        public float Pitch;
        public bool Loops;
        public bool IsStopping;
        public int FramesToWait;
        private double position;

        /// <summary>How strongly this holds its slot: a free slot least, then the oldest sound, a loop most.</summary>
        public readonly long Claim => Loops ? long.MaxValue : Handle;

        /// <summary>Mixes the next stretch in, and tells whether there is more to come.</summary>
        public bool AddTo(Span<float> buffer, short[] samples)
        {
            if (IsStopping && position == 0)
            {
                return false;
            }

            int waited = Math.Min(FramesToWait, buffer.Length / Channels);
            FramesToWait -= waited;
            int frames = samples.Length / Channels;
            float target = IsStopping ? 0 : Volume;
            for (int i = waited * Channels; i + 1 < buffer.Length; i += Channels)
            {
                if (position >= frames)
                {
                    if (!Loops)
                    {
                        return false;
                    }

                    position %= frames;
                }

                int frame = (int)position;
                int next = frame + 1 < frames ? frame + 1 : 0;
                float blend = (float)(position - frame);
                Gain += Math.Clamp(target - Gain, -GainStep, GainStep);
                for (int side = 0; side < Channels; side++)
                {
                    buffer[i + side] += float.Lerp(samples[(frame * Channels) + side], samples[(next * Channels) + side], blend) * Gain / short.MaxValue;
                }

                position += Pitch;
            }

            return !IsStopping || Gain > 0;
        }
    }
}
