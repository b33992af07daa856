/*
 * Builds a note by adding layers into one buffer and shaping the sum last. Render first works out
 * a frequency for each sample, which the overtones and the hiss both follow, so a slide or vibrato
 * bends them together. Each adder stops early once its own decay makes it inaudible, and the
 * envelope then scales the whole buffer down to zero at its end. Nothing is shared between calls
 * but the sine table, which is only read once filled, so notes can be rendered on several threads
 * at once.
 */
namespace Corvane.Engine;

/// <summary>Synthesises a single note, in mono. Every note starts and ends at silence.</summary>
[Kept]
internal static class NoteRenderer
{
    private const float Tick = 1f / Mixer.SampleRate;

    /// <summary>Overtones above this many hertz are left out: they are harsh, and a little higher they would alias.</summary>
    private const float Ceiling = 12000;

    /// <summary>
    /// Must stay a power of two, because Sine wraps with a bit mask.
    /// </summary>
    private const int SineSteps = 1 << 14;
    private static readonly float[] SineTable = [.. Enumerable.Range(0, SineSteps).Select(i => MathF.Sin(MathF.Tau * i / SineSteps))];

    public static float[] Render(SoundLayer layer, float pitch, float length)
    {
        Timbre timbre = Timbre.Of(layer.Voice);
        // The release is added to the asked length, so the buffer outlasts the note's steps.
        var samples = new float[(int)((length + timbre.Release) * Mixer.SampleRate)];
        float[] hertz = PitchCurve(layer, timbre, pitch, samples.Length);
        foreach (Overtone overtone in timbre.Overtones)
        {
            AddOvertone(samples, hertz, overtone);
        }

        if (timbre.Hiss.Gain > 0)
        {
            AddHiss(samples, hertz, timbre.Hiss);
        }

        ApplyEnvelope(samples, layer, timbre);
        return samples;
    }

    /// <summary>
    /// Takes whole turns, not radians, and drops full ones: 1.25 turns is entry 20480, masked to
    /// 4096, a quarter turn, which gives 1.
    /// </summary>
    private static float Sine(double turns) => SineTable[(long)(turns * SineSteps) & (SineSteps - 1)];

    private static float[] PitchCurve(SoundLayer layer, Timbre timbre, float pitch, int count)
    {
        var hertz = new float[count];
        float punch = timbre.Punch;
        float punchDecay = MathF.Exp(-55 * Tick);
        for (int i = 0; i < count; i++)
        {
            float time = i * Tick;

            // A player lets the vibrato in only once the note has settled.
            float vibrato = timbre.Vibrato * MathF.Min(1, time * 3) * Sine(time * 5.3);
            // The slide is spread over the whole buffer, release included. All terms are in
            // semitones, so 12 of them double the pitch.
            float semitones = (layer.Slide * i / count) + punch + vibrato + (layer.Wobble * Sine(time * 13.0));
            hertz[i] = pitch * float.Exp2(semitones / 12);
            punch = MathF.Abs(punch) < 0.001f ? 0 : punch * punchDecay;
        }

        return hertz;
    }

    private static void AddOvertone(float[] samples, float[] hertz, Overtone overtone)
    {
        double turns = 0;
        float gain = overtone.Gain;
        float decay = MathF.Exp(-overtone.Decay * Tick);
        for (int i = 0; i < samples.Length && gain > 0.0002f; i++)
        {
            float frequency = hertz[i] * overtone.Ratio;
            // Fades an overtone out before the ceiling: full up to 9000 Hz, half at 10500, none
            // from 12000.
            float audible = Math.Clamp((Ceiling - frequency) / 3000, 0, 1);
            samples[i] += Sine(turns) * gain * audible;
            // Adding up the phase keeps the wave unbroken while the frequency moves; time
            // multiplied by frequency would jump.
            turns += frequency * Tick;
            gain *= decay;
        }
    }

    private static void AddHiss(float[] samples, float[] hertz, Hiss hiss)
    {
        // Seeded by the note, so that a clip is the same in every run and takes nothing from the game's generator.
        uint seed = (uint)(hertz[0] * 7919) + (uint)samples.Length;
        // Sparser noise carries less energy, so a density of 0.25 doubles the gain.
        float gain = hiss.Gain / MathF.Sqrt(hiss.Density);
        float decay = MathF.Exp(-hiss.Decay * Tick);
        var first = default(BandFilter);
        var second = default(BandFilter);
        for (int i = 0; i < samples.Length && gain > 0.0002f; i++)
        {
            float centre = MathF.Min(hertz[i] * hiss.Ratio, Ceiling);
            // The ceiling keeps the angle well below a quarter turn, where the tangent would blow
            // up.
            float tuning = MathF.Tan(MathF.PI * centre * Tick);
            float white = NextUnit(ref seed) < hiss.Density ? (NextUnit(ref seed) * 2) - 1 : 0;

            // A narrow or low band holds little of the noise's energy; this evens the loudness out.
            float makeUp = 0.9f * MathF.Sqrt(hiss.Resonance / tuning);
            samples[i] += second.Pass(first.Pass(white, tuning, hiss.Resonance), tuning, hiss.Resonance) * gain * makeUp;
            gain *= decay;
        }
    }

    private static float NextUnit(ref uint seed)
    {
        seed = (seed * 1664525) + 1013904223;
        // The top 24 bits fit a float exactly, so the result stays below 1.
        return (seed >> 8) / (float)(1 << 24);
    }

    private static void ApplyEnvelope(float[] samples, SoundLayer layer, Timbre timbre)
    {
        // The cap leaves at least a tenth of the buffer for the fall, and keeps its divisor above
        // zero.
        float attack = MathF.Min((layer.Attack > 0 ? layer.Attack : timbre.Attack) * Mixer.SampleRate, samples.Length * 0.9f);
        float release = timbre.Release * Mixer.SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            float left = samples.Length - 1 - i;
            float level = i < attack ? i / attack : MathF.Pow(left / (samples.Length - attack), timbre.Fall);
            if (layer.Flutter > 0)
            {
                // Swings the level between 0.2 and 1.
                level *= 0.6f + (0.4f * Sine(i * Tick * layer.Flutter));
            }

            samples[i] *= level * MathF.Min(1, left / release);
        }
    }

    /// <summary>A state-variable band filter, which stays stable while its tuning sweeps.</summary>
    private struct BandFilter
    {
        private float band;
        private float low;

        public float Pass(float input, float tuning, float resonance)
        {
            // Solves for the new output and both states in one step; band and low carry over, so
            // each filter needs its own variable.
            float passed = (band + (tuning * (input - low))) / (1 + (tuning * (tuning + (1 / resonance))));
            band = (2 * passed) - band;
            low += 2 * tuning * passed;
            // Dividing by the resonance holds the gain at the centre to 1, however narrow the
            // band.
            return passed / resonance;
        }
    }
}
