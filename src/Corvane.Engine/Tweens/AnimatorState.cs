namespace Corvane.Engine;

/// <summary>
/// One clip of an <see cref="Animator"/> and the ways out of it. A clip that does not loop holds its last pose. Fixed once
/// loaded, it is shared by every copy of its animator, so a crowd of one kind reads one set of keys.
/// </summary>
public sealed class AnimatorState : Asset
{
    public string Name { get; init; } = "";

    public bool Loop { get; init; }

    public AnimatorTrack[] Tracks
    {
        get;
        init => (field, Length) = (value, LongestOf(value));
    } = [];

    /// <summary>The first whose conditions all hold is taken.</summary>
    public AnimatorTransition[] Transitions { get; init; } = [];

    /// <summary>Seconds until the last key of the longest track.</summary>
    internal float Length { get; private init; }

    /// <param name="targets">What each track drives, in their order, null for <paramref name="own"/>; empty when all drive it.</param>
    internal void Show(float time, Transform own, ReadOnlySpan<Transform?> targets)
    {
        var shown = Loop && Length > 0 ? Maths.Repeat(time, Length) : time;
        var tracks = Tracks;
        for (var i = 0; i < tracks.Length; i++)
        {
            if (targets.IsEmpty || targets[i] is not { } target)
            {
                tracks[i].Show(shown, own);
            }
            else if (!target.IsDestroyed)
            {
                tracks[i].Show(shown, target);
            }
        }
    }

    private static float LongestOf(AnimatorTrack[] tracks)
    {
        var longest = 0f;
        foreach (var track in tracks)
        {
            longest = Math.Max(longest, track.Length);
        }

        return longest;
    }
}
