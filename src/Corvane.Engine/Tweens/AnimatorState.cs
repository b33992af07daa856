namespace Corvane.Engine;

/// <summary>One clip of an <see cref="Animator"/> and the ways out of it. A clip that does not loop holds its last pose.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public bool Loop { get; set; }

    public List<AnimatorTrack> Tracks { get; set; } = [];

    /// <summary>The first whose conditions all hold is taken.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>Seconds until the last key of the longest track.</summary>
    internal float Length
    {
        get
        {
            var length = 0f;
            foreach (var track in Tracks)
            {
                length = Math.Max(length, track.Length);
            }

            return length;
        }
    }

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
}
