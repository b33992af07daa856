namespace Corvane.Engine;

/// <summary>Turns a clip's score into finished stereo samples: notes, room, loop seam and mastering.</summary>
[Kept]
public static class Synthesiser
{
    /// <summary>Seconds allowed for the room to fall silent after the last note.</summary>
    internal const float RoomTail = 0.6f;

    private const float FullPeak = 0.96f;

    /// <summary>Delays in samples with no common factor, so that the echoes do not ring on one pitch.</summary>
    private static readonly int[] EchoDelays = [1201, 1361, 1523, 1699, 1871, 2053];
    private static readonly int[] DiffuserDelays = [521, 197];

    /// <summary>Gives interleaved left and right samples at <see cref="Mixer.SampleRate"/>. Slow: keep it off the frame's path.</summary>
    public static short[] Render(SoundClip clip)
    {
        int frames = (int)Math.Round(clip.Length * (double)Mixer.SampleRate);
        int ringing = Math.Max(frames, (int)((clip.Score.LastNoteEnd + (2 * RoomTail)) * Mixer.SampleRate));
        float[][] channels = [new float[ringing], new float[ringing]];
        PlaceNotes(clip.Score, channels[0], channels[1]);
        for (int side = 0; side < channels.Length; side++)
        {
            float[] channel = channels[side];
            if (clip.Room > 0)
            {
                AddRoom(channel, clip.Room, side * 37);
            }

            RemoveOffset(channel);
            if (clip.Loops)
            {
                WrapAround(channel, frames);
            }
            else
            {
                FadeOut(channel.AsSpan(0, frames), clip.Room > 0 ? RoomTail / 2 : 0.01f);
            }
        }

        return Master(channels, frames, clip);
    }

    private static void PlaceNotes(Score score, float[] left, float[] right)
    {
        var rendered = new Dictionary<(SoundLayer, float, float), float[]>();
        foreach (Note note in score.Notes)
        {
            var key = (note.Layer, note.Pitch, note.Length);
            if (!rendered.TryGetValue(key, out float[]? samples))
            {
                rendered[key] = samples = NoteRenderer.Render(note.Layer, note.Pitch, note.Length);
            }

            (float toRight, float toLeft) = MathF.SinCos((Math.Clamp(note.Layer.Pan, -1, 1) + 1) * MathF.PI / 4);
            float gain = note.Layer.Gain * note.Strength;
            int start = (int)(note.Start * Mixer.SampleRate);
            for (int i = 0; i < samples.Length; i++)
            {
                left[start + i] += samples[i] * gain * toLeft;
                right[start + i] += samples[i] * gain * toRight;
            }
        }
    }

    /// <summary>Parallel damped echoes, smeared by all-pass filters. The two sides differ by <paramref name="spread"/> samples.</summary>
    private static void AddRoom(float[] channel, float amount, int spread)
    {
        // Keeps the dying echoes out of the denormal range, where arithmetic is very slow.
        const float Floor = 1e-12f;
        var wet = new float[channel.Length];
        foreach (int delay in EchoDelays)
        {
            var line = new float[delay + spread];
            float damped = 0;
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                wet[i] += line[at];
                damped += (line[at] - damped) * 0.55f;
                line[at] = channel[i] + (damped * 0.76f) + Floor;
            }
        }

        foreach (int delay in DiffuserDelays)
        {
            var line = new float[delay + spread];
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                float stored = wet[i] + (line[at] * 0.6f);
                wet[i] = line[at] - (stored * 0.6f);
                line[at] = stored;
            }
        }

        for (int i = 0; i < wet.Length; i++)
        {
            channel[i] += wet[i] * amount * 0.25f;
        }
    }

    /// <summary>A high-pass filter at about 28 Hz.</summary>
    private static void RemoveOffset(float[] channel)
    {
        double offset = 0;
        for (int i = 0; i < channel.Length; i++)
        {
            offset += (channel[i] - offset) * 0.004;
            channel[i] -= (float)offset;
        }
    }

    /// <summary>Lays what rings past the end over the beginning, so that the seam is like any other bar line.</summary>
    private static void WrapAround(float[] channel, int frames)
    {
        for (int i = frames; i < channel.Length; i++)
        {
            channel[i % frames] += channel[i];
        }
    }

    private static void FadeOut(Span<float> channel, float seconds)
    {
        int count = Math.Min(channel.Length, (int)(seconds * Mixer.SampleRate));
        for (int i = 0; i < count; i++)
        {
            channel[^(i + 1)] *= (float)i / count;
        }
    }

    /// <summary>Rounds the peaks off and brings the highest to the clip's level. Tunes are pressed less, as chords distort sooner.</summary>
    private static short[] Master(float[][] channels, int frames, SoundClip clip)
    {
        float peak = 1e-6f;
        foreach (float[] channel in channels)
        {
            foreach (float sample in channel.AsSpan(0, frames))
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }
        }

        float drive = clip.Tempo > 0 ? 0.8f : 1.2f;
        float scale = short.MaxValue * FullPeak * Math.Clamp(clip.Level, 0, 1) / MathF.Tanh(drive);
        var samples = new short[frames * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(MathF.Tanh(channels[i & 1][i >> 1] * drive / peak) * scale);
        }

        return samples;
    }
}
