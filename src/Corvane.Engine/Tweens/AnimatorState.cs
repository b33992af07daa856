namespace Corvane.Engine;

/// <summary>One clip of an <see cref="Animator"/> and the ways out of it. A clip that does not loop holds its last pose.</summary>
public sealed class AnimatorState
{
    private float? length;

    public string Name { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>Fixed once loaded: the length worked out from them is kept.</summary>
    public List<AnimatorTrack> Tracks
    {
        get;
        set => (field, length) = (value, null);
    } = [];

    /// <summary>The first whose conditions all hold is taken.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>Seconds until the last key of the longest track.</summary>
    internal float Length => length ??= LongestTrack();

    internal void Show(float time, Transform defaultTarget) => Show(time, defaultTarget, Length);

    /// <summary>For a caller that has the length at hand already.</summary>
    internal void Show(float time, Transform defaultTarget, float length)
    {
        var shown = Loop && length > 0 ? Maths.Repeat(time, length) : time;
        foreach (var track in Tracks)
        {
            track.Show(shown, defaultTarget);
        }
    }

    private float LongestTrack()
    {
        var longest = 0f;
        foreach (var track in Tracks)
        {
            longest = Math.Max(longest, track.Length);
        }

        return longest;
    }
}
