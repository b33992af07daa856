using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>The course of one property of one object during an <see cref="AnimatorState"/>.</summary>
public sealed class AnimatorTrack
{
    /// <summary>The animator's own object when not given.</summary>
    public Transform? Target { get; set; }

    public AnimatedProperty Property { get; set; }

    /// <summary>Pairs of seconds and value, in order of time.</summary>
    public List<Vector2> Keys { get; set; } = [];

    /// <summary>How the value gets from each key to the next.</summary>
    public Ease Ease { get; set; } = Ease.InOutSine;

    internal float Length => Keys.Count == 0 ? 0 : Keys[^1].X;

    internal void Show(float time, Transform defaultTarget)
    {
        if (Keys.Count > 0 && Target is not { IsDestroyed: true })
        {
            Write(Target.OrNull() ?? defaultTarget, Ease.Along(CollectionsMarshal.AsSpan(Keys), time));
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
