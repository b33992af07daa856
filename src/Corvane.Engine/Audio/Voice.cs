namespace Corvane.Engine;

/// <summary>What a layer of a clip is played on. For the noisy voices a note's pitch tunes the filter.</summary>
public enum Voice
{
    Sine,
    Pluck,
    Harp,
    Bell,
    Chime,
    Marimba,
    Flute,
    Reed,
    Horn,
    Strings,
    Choir,
    Bass,
    Thump,
    Knock,
    Metal,
    Growl,
    Noise,
    Rumble,
    Crackle,
    Snare,
    Hat,
}
