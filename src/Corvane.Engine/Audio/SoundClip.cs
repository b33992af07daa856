namespace Corvane.Engine;

/// <summary>
/// A sound effect or, given a tempo and chords, a tune, written as layers of notes. Its length follows from the notes;
/// samples are made only when there is a device, and in the background.
/// </summary>
public sealed class SoundClip : Asset
{
    [Authored] public List<SoundLayer> Layers = [];

    /// <summary>How loud the highest peak is, from 0 to 1.</summary>
    [Authored] public float Level = 1;

    /// <summary>The amount of reverberation, from 0 (dry) to 1 (a cave).</summary>
    [Authored] public float Room;

    /// <summary>Beats a minute; 0 for an effect.</summary>
    [Authored] public float Tempo;

    /// <summary>Beats in a bar.</summary>
    [Authored] public int Beats = 4;

    /// <summary>One chord for each bar, such as "Am F Csus G".</summary>
    [Authored] public string Chords = "";

    /// <summary>The tune ends on its last bar line, and what rings past that is heard at its start.</summary>
    [Authored] public bool Loops;

    private Score? score;
    private Task<short[]>? synthesis;

    /// <summary>In seconds.</summary>
    public float Length => (float)(Loops ? Score.BarsEnd : Score.LastNoteEnd + (Room > 0 ? Synthesiser.RoomTail : 0));

    /// <summary>Whether the mixer has samples to play.</summary>
    public bool IsSynthesised => Samples is not null;

    internal Score Score => score ??= new Score(this);

    internal short[]? Samples => synthesis is { IsCompletedSuccessfully: true } ? synthesis.Result : null;

    /// <summary>Starts the synthesis unless it is already under way or done.</summary>
    public Task Prepare() => synthesis ??= Task.Run(() => Synthesiser.Render(this));

    protected override void Loaded()
    {
        score = new Score(this);
        if (Mixer.Current is not null)
        {
            Prepare();
        }
    }
}
