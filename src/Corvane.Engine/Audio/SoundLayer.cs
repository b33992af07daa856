namespace Corvane.Engine;

/// <summary>One voice of a <see cref="SoundClip"/> and the notes that it plays.</summary>
public sealed class SoundLayer
{
    [Authored] public Voice Voice;

    /// <summary>Steps separated by blanks, in the notation that <see cref="Score"/> reads.</summary>
    [Authored] public string Notes = "x";

    [Authored] public float Gain = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    [Authored] public float Pan;

    /// <summary>Seconds that each note lasts. At 0 it lasts as long as its steps.</summary>
    [Authored] public float Length;

    /// <summary>Seconds that each note takes to swell. At 0 the voice decides.</summary>
    [Authored] public float Attack;

    /// <summary>Semitones by which each note glides over its length.</summary>
    [Authored] public float Slide;

    /// <summary>Depth of a fast vibrato, in semitones.</summary>
    [Authored] public float Wobble;

    /// <summary>Beats of loudness a second, which make a purr, a rattle or a buzz.</summary>
    [Authored] public float Flutter;

    /// <summary>In an effect: seconds before the first step.</summary>
    [Authored] public float At;

    /// <summary>In an effect: seconds from one step to the next.</summary>
    [Authored] public float Step = 0.07f;

    /// <summary>In a tune: the bar in which the layer comes in, counted from 1.</summary>
    [Authored] public int FromBar = 1;

    /// <summary>In a tune: the last bar, up to which the notes repeat. At 0 it is the tune's last.</summary>
    [Authored] public int ToBar;

    /// <summary>In a tune: the octave in which the roots of chords lie.</summary>
    [Authored] public int Octave = 3;
}
