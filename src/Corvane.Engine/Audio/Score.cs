using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// The notes of a clip, laid out in time. A step is a pitch (<c>F#4</c>, <c>Bb2</c>, or hertz), several joined by <c>+</c>,
/// a hit <c>x</c>, a soft hit <c>o</c>, a rest <c>.</c> or a hold <c>-</c>. In a tune <c>|</c> ends a bar, <c>^</c> is the
/// bar's chord, and <c>^1 ^3 ^5 ^8 ^10 ^12</c> are single notes of it.
/// </summary>
internal sealed class Score
{
    private const float SoftHit = 0.45f;
    private const float LongestSeconds = 300;
    private const string Semitones = "C D EF G A B";

    private readonly List<Note> notes = [];

    /// <exception cref="ContentException">The clip cannot be played as written.</exception>
    public Score(SoundClip clip)
    {
        Chord[] chords = Array.ConvertAll(Words(clip.Chords), ParseChord);
        bool isTune = clip.Tempo > 0;
        Require(isTune == chords.Length > 0, "a tune needs both a tempo and chords, one for each bar");
        Require(isTune || !clip.Loops, "only a tune can loop");
        Require(!isTune || clip.Beats > 0, "a tune needs at least one beat in a bar");
        Require(clip.Room is >= 0 and <= 1 && clip.Level is >= 0 and <= 1, "room and level must lie between 0 and 1");

        double barSeconds = isTune ? clip.Beats * 60.0 / clip.Tempo : 0;
        foreach (SoundLayer layer in clip.Layers)
        {
            Require(layer.At >= 0 && layer.Step > 0 && layer.Length >= 0, "a layer's times must be positive");
            Require(layer.Pan is >= -1 and <= 1, "a layer's pan must lie between -1 and 1");
            Require(!isTune || layer.Octave is >= 0 and <= 8, "a layer needs an octave from 0 to 8");
            if (isTune)
            {
                AddBars(layer, chords, barSeconds);
            }
            else
            {
                AddSteps(layer, Words(layer.Notes), layer.At, layer.Step, null);
            }
        }

        Require(notes.Count > 0, "a sound needs at least one note");
        BarsEnd = chords.Length * barSeconds;
        LastNoteEnd = notes.Max(note => note.Start + note.Length + Timbre.Of(note.Layer.Voice).Release);
        Require(Math.Max(BarsEnd, LastNoteEnd) <= LongestSeconds, $"a sound can last {LongestSeconds} seconds at most");
    }

    public IReadOnlyList<Note> Notes => notes;

    /// <summary>Seconds to the end of the last bar; 0 for an effect.</summary>
    public double BarsEnd { get; }

    /// <summary>Seconds until every note has died away.</summary>
    public double LastNoteEnd { get; }

    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new ContentException(problem);
        }
    }

    private static float Hertz(int octave, int semitone) => 440 * MathF.Pow(2, octave - 4 + ((semitone - 9) / 12f));

    /// <summary>Splits "F#m" or "Bb3" into the semitone above C and what follows the name.</summary>
    private static (int Semitone, string Suffix) ParseName(string word)
    {
        int semitone = word.Length > 0 ? Semitones.IndexOf(word[0], StringComparison.Ordinal) : -1;
        Require(semitone >= 0, $"'{word}' is not a note");
        return word[1..] switch
        {
            ['#', .. var suffix] => (semitone + 1, suffix),
            ['b', .. var suffix] => (semitone - 1, suffix),
            var suffix => (semitone, suffix),
        };
    }

    private static Chord ParseChord(string word) => ParseName(word) switch
    {
        (int root, "") => new(root, 4, 7),
        (int root, "m") => new(root, 3, 7),
        (int root, "sus") => new(root, 5, 7),
        (int root, "dim") => new(root, 3, 6),
        _ => throw new ContentException($"'{word}' is not a chord; write C, Cm, Csus or Cdim"),
    };

    private static float ParsePitch(string word, SoundLayer layer, Chord? chord)
    {
        if (word is "x" or "o")
        {
            return Timbre.Of(layer.Voice).Pitch;
        }

        if (float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float hertz))
        {
            Require(hertz is >= 20 and <= 16000, $"{word} Hz cannot be heard");
            return hertz;
        }

        if (word.StartsWith('^') && chord is { } held)
        {
            return Hertz(layer.Octave, held.Root + word switch
            {
                "^1" => 0,
                "^3" => held.Third,
                "^5" => held.Fifth,
                "^8" => 12,
                "^10" => 12 + held.Third,
                "^12" => 12 + held.Fifth,
                _ => throw new ContentException($"'{word}' is not a note of a chord"),
            });
        }

        (int semitone, string suffix) = ParseName(word);
        Require(suffix is [>= '0' and <= '8'], $"'{word}' needs an octave from 0 to 8");
        return Hertz(suffix[0] - '0', semitone);
    }

    private void AddBars(SoundLayer layer, Chord[] chords, double barSeconds)
    {
        string[][] bars = Array.ConvertAll(layer.Notes.Split('|'), Words);
        int uneven = Array.FindIndex(bars, bar => bar.Length != bars[0].Length);
        Require(uneven < 0, $"bar {uneven + 1} of the {layer.Voice} layer does not have {bars[0].Length} steps like its first");

        int last = layer.ToBar > 0 ? layer.ToBar : chords.Length;
        Require(layer.FromBar >= 1 && layer.FromBar <= last && last <= chords.Length, $"the {layer.Voice} layer lies outside bars 1 to {chords.Length}");
        for (int bar = layer.FromBar; bar <= last; bar++)
        {
            string[] steps = bars[(bar - layer.FromBar) % bars.Length];
            AddSteps(layer, steps, (bar - 1) * barSeconds, barSeconds / steps.Length, chords[bar - 1]);
        }
    }

    private void AddSteps(SoundLayer layer, string[] steps, double start, double stepSeconds, Chord? chord)
    {
        for (int step = 0; step < steps.Length; step++)
        {
            string word = steps[step];
            if (word == ".")
            {
                continue;
            }

            Require(word != "-", "a hold must follow a note of the same bar");
            int first = step;
            while (step + 1 < steps.Length && steps[step + 1] == "-")
            {
                step++;
            }

            float length = layer.Length > 0 ? layer.Length : (float)((step - first + 1) * stepSeconds);
            foreach (string pitch in (word == "^" ? "^1+^3+^5" : word).Split('+'))
            {
                notes.Add(new Note(layer, start + (first * stepSeconds), length, ParsePitch(pitch, layer, chord), pitch == "o" ? SoftHit : 1));
            }
        }
    }

    /// <summary>A root in semitones above C, with its third and fifth in semitones above the root.</summary>
    private readonly record struct Chord(int Root, int Third, int Fifth);
}

/// <summary>One note of a score. Times are in seconds and the pitch is in hertz.</summary>
internal readonly record struct Note(SoundLayer Layer, double Start, float Length, float Pitch, float Strength);
