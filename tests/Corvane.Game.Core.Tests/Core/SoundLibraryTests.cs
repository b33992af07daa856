/*
 * Renders each sound clip found in the content's YAML files and reports those that are too quiet,
 * too loud, off centre or that click. ClipsIn finds the clips by their tag in the text and loads
 * them, and Faults measures each channel of the rendered samples. The faults are gathered into one
 * list, so a single run names all the failing clips.
 */
using System.Text.RegularExpressions;

namespace Corvane.Game.Tests;

public sealed class SoundLibraryTests : HeadlessTest
{
    [Fact]
    public void Every_clip_is_loud_enough_and_neither_clips_nor_clicks()
    {
        var clips = Content.Files.Where(file => file.EndsWith(".yaml", StringComparison.Ordinal)).SelectMany(ClipsIn).ToList();

        Assert.Contains(clips, clip => clip.Loops);
        Assert.Contains(clips, clip => clip.Tempo == 0);
        Assert.Empty(clips.AsParallel().SelectMany(clip => Faults(clip).Select(fault => $"{clip}: {fault}")).ToList());
    }

    /// <summary>
    /// A clip is either the whole file or a named entry indented by two spaces. The latter loads as
    /// file:name, and without a name the trailing colon is trimmed.
    /// </summary>
    private static IEnumerable<SoundClip> ClipsIn(string file) =>
        Regex.Matches(Content.ReadText(file), @"^(?:  (?<name>[\w-]+): )?!SoundClip", RegexOptions.Multiline)
            .Select(match => Content.Load<SoundClip>($"{Path.ChangeExtension(file, null)}:{match.Groups["name"]}".TrimEnd(':')));

    private static IEnumerable<string> Faults(SoundClip clip)
    {
        var samples = Synthesiser.Render(clip);
        var frames = samples.Length / Mixer.Channels;
        for (var side = 0; side < Mixer.Channels; side++)
        {
            // Frames wrap round, so At(-1) is the last one and Bend(0) measures across the seam of
            // a loop.
            float At(int frame) => samples[(((frame + frames) % frames) * Mixer.Channels) + side] / (float)short.MaxValue;
            float Bend(int frame) => MathF.Abs(At(frame - 1) - (2 * At(frame)) + At(frame + 1));

            var (peak, sum) = (0f, 0.0);
            for (var frame = 0; frame < frames; frame++)
            {
                peak = MathF.Max(peak, MathF.Abs(At(frame)));
                sum += At(frame);
            }

            if (peak is < 0.25f or > 0.97f)
            {
                yield return $"it peaks at {peak}";
            }

            if (Math.Abs(sum / frames) > 0.01)
            {
                yield return $"it is off centre by {sum / frames}";
            }

            // A clip that plays once must begin and end near zero, as a jump from or to silence
            // would be heard as a click.
            if (!clip.Loops && MathF.Max(MathF.Abs(At(0)), MathF.Abs(At(-1))) > 0.001f)
            {
                yield return "it does not start and end in silence";
            }

            // A click is a sharper bend in the wave than any just before it.
            if (clip.Loops && Bend(0) > (2 * Enumerable.Range(-200, 198).Max(Bend)) + 0.002f)
            {
                yield return "it clicks where it loops";
            }
        }
    }
}
