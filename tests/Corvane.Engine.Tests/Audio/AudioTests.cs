/*
 * Tests sound playback without a real device. With no mixer open, a source only keeps time; with
 * one, a test pulls samples itself, so the sound moves on just as far as it asks. Source loads a
 * one-clip score from test content and puts it on a new object, and Pull returns one channel of
 * the next stretch. Mistakes in a score must already surface in that load.
 */
namespace Corvane.Engine.Tests;

public sealed class AudioTests : HeadlessTest
{
    /// <summary>One second of a steady A.</summary>
    private const string Tone = "{ tempo: 240, chords: A, loops: true, layers: [{ voice: Flute, notes: A4 }] }";

    [Fact]
    public void With_no_device_a_source_plays_out_in_real_time_and_nothing_is_synthesised()
    {
        var source = Source(Tone);
        // Game time stands still, yet the source moves on: a second less the half-second delay
        // leaves it at 0.5.
        Time.Scale = 0;
        source.Play(delay: 0.5f);
        Seconds(1);
        Assert.Equal(0.5f, source.Position, 0.001f);

        // Half a second of the clip is left, which at double pitch lasts 0.25 s: still playing
        // after 0.2 s, over after 0.3 s.
        source.Pitch = 2;
        Seconds(0.2f);
        Assert.True(source.IsPlaying);
        Seconds(0.1f);
        Assert.False(source.IsPlaying);

        // Looping set on a source that has ended does not revive it; it takes another Play.
        source.Loops = true;
        Assert.False(source.IsPlaying);
        source.Play();
        Seconds(3);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsSynthesised);
    }

    [Theory]
    [InlineData(1, 440)]
    [InlineData(0.5f, 220)]
    public async Task The_mixer_plays_a_note_in_tune_after_its_delay_and_stops_it_without_a_click(float pitch, int hertz)
    {
        using var mixer = Mixer.Open();
        var source = Source(Tone);
        // The clip is made ready first, as the delay is checked to the sample and a late start
        // would upset it.
        await source.Clip!.Prepare();
        (source.Pitch, source.Volume) = (pitch, 0.5f);
        source.Play(delay: 0.25f);

        Assert.Equal(0, Pull(mixer, 0.25f).Max(MathF.Abs));
        var heard = Pull(mixer, 0.5f);
        Assert.InRange(heard.Max(), 0.35f, 0.5f);
        // Each cycle rises through zero once, so crossings in half a second, doubled, give the
        // frequency: about 220 of them for 440 Hz, within three percent.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }) * 2, hertz * 0.97, hertz * 1.03);

        source.Stop();
        // The last sample heard is put in front, so that the step at the very moment of stopping
        // is measured too.
        float[] tail = [heard[^1], .. Pull(mixer, 0.02f)];
        // The lower bound shows there was still sound to fade; the upper one rules out a jump.
        Assert.InRange(tail.Zip(tail.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0.001f, 0.08f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public async Task A_flood_of_sounds_neither_clips_nor_allocates_nor_drives_the_music_out()
    {
        using var mixer = Mixer.Open();
        var music = Source(Tone);
        await music.Clip!.Prepare();
        music.Loops = true;
        music.Play();
        for (var i = 0; i < 200; i++)
        {
            World.Create("Effect").Add<SoundSource>().Play(music.Clip);
        }

        // Two hundred effects and the music together must stay loud but under full scale, which is
        // 1.
        Assert.InRange(Pull(mixer, 0.5f).Max(MathF.Abs), 0.8f, 0.95f);
        var buffer = new float[Mixer.SampleRate * Mixer.Channels];
        // The buffer is made outside the measured call, so any byte counted is the mixer's own.
        Assert.Equal(0, BytesAllocatedBy(() => mixer.Fill(buffer)));
        // More than a second has been drawn, so the one-second effects are over and what is heard
        // is the looping music, which the flood must not have silenced.
        Assert.InRange(Pull(mixer, 1).Max(), 0.7f, 0.95f);
    }

    [Theory]
    [InlineData("{ layers: [{ notes: H4 }] }", "'H4' is not a note")]
    [InlineData("{ layers: [{ notes: C }] }", "needs an octave")]
    [InlineData("{ layers: [] }", "at least one note")]
    [InlineData("{ tempo: 90, chords: C Gx, layers: [{ notes: x }] }", "'Gx' is not a chord")]
    [InlineData("{ tempo: 90, chords: C G, layers: [{ notes: x x | x }] }", "bar 2")]
    [InlineData("{ tempo: 90, chords: C G, layers: [{ notes: x, toBar: 3 }] }", "outside bars 1 to 2")]
    [InlineData("{ tempo: 90, beats: -4, chords: C G, layers: [{ notes: x }] }", "at least one beat")]
    [InlineData("{ tempo: 90, beats: 0, chords: C G, loops: true, layers: [{ notes: x }] }", "at least one beat")]
    [InlineData("{ tempo: 90, chords: C G, layers: [{ notes: ^, octave: 200 }] }", "octave from 0 to 8")]
    [InlineData("{ room: 3, layers: [{ notes: x }] }", "between 0 and 1")]
    [InlineData("{ layers: [{ notes: x, pan: 3 }] }", "between -1 and 1")]
    /// <summary>
    /// Loaded, a clip of bars with no beats, or of a chord's octave past hearing, once failed as it was synthesised, out of
    /// sight, or went silent whole, and the content check said nothing.
    /// </summary>
    public void A_mistake_in_a_score_is_found_when_it_is_loaded(string clip, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Source(clip));

        Assert.Contains(expected, error.Message);
        Assert.Contains("clip.yaml:1", error.Message);
    }

    private static SoundSource Source(string clip)
    {
        Content.Add("clip.yaml", "!SoundClip " + clip);
        return World.Create("Source").Add(new SoundSource { Clip = Content.Load<SoundClip>("clip") });
    }

    /// <summary>The left side of what a device would get next.</summary>
    private static float[] Pull(Mixer mixer, float seconds)
    {
        // Samples of the channels are interleaved, so every Channels-th one belongs to the left.
        // Each call moves the mixer on, and successive pulls join without a gap.
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Fill(buffer);
        return [.. buffer.Where((_, i) => i % Mixer.Channels == 0)];
    }
}
