namespace Corvane.Engine;

/// <summary>How a <see cref="Voice"/> sounds: its overtones, its noise and its envelope.</summary>
[Kept]
internal sealed record Timbre
{
    private static readonly Timbre[] ByVoice = Array.ConvertAll(Enum.GetValues<Voice>(), Design);

    public Overtone[] Overtones { get; init; } = [];

    /// <summary>The pitch of an unpitched hit, in hertz.</summary>
    public float Pitch { get; init; } = 440;

    /// <summary>Seconds from silence to full strength.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds that a note sounds on after its end.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>How steeply a note dies away over its length: 0 is sustained, 1 is a straight line.</summary>
    public float Fall { get; init; }

    /// <summary>Semitones above its pitch at which a note starts, as a drum skin does.</summary>
    public float Punch { get; init; }

    /// <summary>Depth of the vibrato, in semitones.</summary>
    public float Vibrato { get; init; }

    public Hiss Hiss { get; init; }

    public static Timbre Of(Voice voice) => ByVoice[(int)voice];

    private static Timbre Design(Voice voice) => voice switch
    {
        Voice.Sine => new() { Overtones = [new(1, 1), new(2, 0.08f)], Fall = 1.5f },
        Voice.Pluck => new() { Overtones = Harmonics(9, 1.1f, 3.5f), Fall = 1.2f, Release = 0.1f },
        Voice.Harp => new() { Overtones = Harmonics(6, 1.7f, 2), Fall = 1.6f, Release = 0.45f },
        Voice.Bell => new()
        {
            Overtones = [new(1, 1), new(2.003f, 0.5f, 2), new(2.76f, 0.3f, 4), new(4.07f, 0.2f, 7), new(5.4f, 0.12f, 12)],
            Fall = 2.2f,
            Release = 0.4f,
        },
        Voice.Chime => new() { Overtones = [new(1, 1), new(3, 0.18f, 9), new(5.4f, 0.1f, 30)], Fall = 2.5f, Release = 0.2f },
        Voice.Marimba => new() { Overtones = [new(1, 1, 3), new(4, 0.35f, 22), new(9.2f, 0.08f, 60)], Fall = 1.5f, Release = 0.1f },
        Voice.Flute => new()
        {
            Overtones = [new(1, 1), new(2, 0.3f), new(3, 0.14f), new(4, 0.04f)],
            Attack = 0.03f,
            Release = 0.07f,
            Fall = 0.25f,
            Vibrato = 0.14f,
            Hiss = new(0.05f, Ratio: 2, Resonance: 4, Decay: 5),
        },
        Voice.Reed => new()
        {
            Overtones = [new(1, 1), new(2, 0.12f), new(3, 0.5f), new(4, 0.1f), new(5, 0.22f), new(7, 0.07f)],
            Attack = 0.02f,
            Release = 0.05f,
            Fall = 0.3f,
            Vibrato = 0.07f,
        },
        Voice.Horn => new() { Overtones = Harmonics(9, 1.15f, 0.35f), Attack = 0.03f, Release = 0.08f, Fall = 0.3f, Punch = -0.6f, Vibrato = 0.08f },
        Voice.Strings => new() { Overtones = Doubled(Harmonics(7, 1.25f, 0)), Attack = 0.07f, Release = 0.2f, Fall = 0.15f, Vibrato = 0.09f },
        Voice.Choir => new()
        {
            Overtones = Doubled([new(1, 1), new(2, 0.55f), new(3, 0.4f), new(4, 0.08f), new(7, 0.03f)]),
            Attack = 0.14f,
            Release = 0.3f,
            Fall = 0.3f,
            Vibrato = 0.16f,
        },
        Voice.Bass => new() { Overtones = Harmonics(6, 1.2f, 1.8f), Attack = 0.006f, Release = 0.04f, Fall = 0.6f },
        Voice.Thump => new() { Overtones = [new(1, 1), new(2, 0.3f, 14), new(3.1f, 0.15f, 30)], Pitch = 58, Fall = 2, Punch = 16 },
        Voice.Knock => new()
        {
            Overtones = [new(1, 1, 25), new(2.3f, 0.5f, 50), new(3.9f, 0.25f, 80)],
            Pitch = 620,
            Attack = 0.0015f,
            Fall = 2,
            Punch = 2,
            Hiss = new(0.3f, Ratio: 3, Resonance: 1.5f, Decay: 120),
        },
        Voice.Metal => new()
        {
            Overtones = [new(1, 1), new(1.47f, 0.7f, 3), new(2.09f, 0.6f, 6), new(2.56f, 0.45f, 9), new(3.39f, 0.3f, 14), new(4.72f, 0.2f, 20)],
            Pitch = 900,
            Attack = 0.0015f,
            Fall = 3,
            Hiss = new(0.4f, Ratio: 4, Resonance: 1, Decay: 70),
        },
        Voice.Growl => new()
        {
            Overtones = [.. Harmonics(14, 0.8f, 0), new(0.5f, 0.4f), new(1.5f, 0.4f)],
            Pitch = 110,
            Attack = 0.025f,
            Fall = 0.9f,
            Hiss = new(0.5f, Ratio: 6, Resonance: 2),
        },
        Voice.Noise => new() { Pitch = 1500, Fall = 2, Hiss = new(1, Ratio: 1, Resonance: 1.8f) },
        Voice.Rumble => new() { Pitch = 220, Fall = 2, Hiss = new(1, Ratio: 1, Resonance: 0.8f) },
        Voice.Crackle => new() { Pitch = 2200, Fall = 1.2f, Hiss = new(0.6f, Ratio: 1, Resonance: 3, Density: 0.004f) },
        Voice.Snare => new() { Overtones = [new(1, 0.7f, 30)], Pitch = 190, Fall = 2, Punch = 5, Hiss = new(1, Ratio: 13, Resonance: 0.8f, Decay: 16) },
        Voice.Hat => new() { Pitch = 7000, Attack = 0.005f, Fall = 2, Hiss = new(1, Ratio: 1, Resonance: 1.6f, Decay: 35) },
        _ => throw new ArgumentOutOfRangeException(nameof(voice)),
    };

    /// <summary>A harmonic series whose upper members are weaker and die sooner.</summary>
    private static Overtone[] Harmonics(int count, float rollOff, float damping) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, MathF.Pow(n, -rollOff), damping * (n - 1)))];

    /// <summary>Two players a hair out of tune, which the ear takes for a section.</summary>
    private static Overtone[] Doubled(Overtone[] overtones) =>
        [.. overtones.SelectMany(o => new[] { o with { Ratio = o.Ratio * 0.998f, Gain = o.Gain * 0.7f }, o with { Ratio = o.Ratio * 1.003f, Gain = o.Gain * 0.4f } })];
}

/// <summary>A sine at a multiple of the note's frequency, fading by <paramref name="Decay"/> nepers a second.</summary>
internal readonly record struct Overtone(float Ratio, float Gain, float Decay = 0);

/// <summary>Noise through a band filter at a multiple of the note's frequency. A density below 1 thins it to crackles.</summary>
internal readonly record struct Hiss(float Gain, float Ratio, float Resonance, float Decay = 0, float Density = 1);
