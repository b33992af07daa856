namespace Corvane.Engine;

/// <summary>
/// The course of one property of one object during an <see cref="AnimatorState"/>. Fixed once loaded, and shared by
/// every copy of its animator.
/// </summary>
public readonly struct AnimatorTrack
{
    public AnimatorTrack() { }

    /// <summary>
    /// The animator's own object when not given. This is the object in the animator's template; each copy of the animator
    /// keeps its own counterpart of it.
    /// </summary>
    public Transform? Target { get; init; }

    public AnimatedProperty Property { get; init; }

    /// <summary>Pairs of seconds and value, in order of time.</summary>
    public Vector2[] Keys { get; init; } = [];

    /// <summary>How the value gets from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    internal float Length => Keys.Length == 0 ? 0 : Keys[^1].X;

    internal void Show(float time, Transform target)
    {
        if (Keys.Length > 0)
        {
            Write(target, Ease.Along(Keys, time));
        }
    }

    private void Write(Transform target, float value)
    {
        var owner = target.SceneObject;
        switch (Property)
        {
            case AnimatedProperty.X: target.LocalPosition = target.LocalPosition with { X = value }; break;
            case AnimatedProperty.Y: target.LocalPosition = target.LocalPosition with { Y = value }; break;
            case AnimatedProperty.AnchoredX: owner.Rect.AnchoredPosition = owner.Rect.AnchoredPosition with { X = value }; break;
            case AnimatedProperty.AnchoredY: owner.Rect.AnchoredPosition = owner.Rect.AnchoredPosition with { Y = value }; break;
            case AnimatedProperty.Angle: target.LocalAngle = value; break;
            case AnimatedProperty.Scale: target.Scale = new Vector2(value); break;
            case AnimatedProperty.ScaleX: target.Scale = target.Scale with { X = value }; break;
            case AnimatedProperty.ScaleY: target.Scale = target.Scale with { Y = value }; break;
            case AnimatedProperty.Alpha: Fade(owner.Require<ITinted>(), value); break;
            case AnimatedProperty.Active: owner.SetActive(value >= 0.5f); break;
        }
    }

    private static void Fade(ITinted tinted, float alpha) => tinted.Colour = tinted.Colour.WithAlpha(alpha);
}
