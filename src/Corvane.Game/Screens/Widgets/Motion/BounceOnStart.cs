namespace Corvane.Game.Screens;

/// <summary>Swells its object once as it appears.</summary>
public sealed class BounceOnStart : Component
{
    /// <summary>The object whose scale to settle at; this one when empty.</summary>
    [Authored] public Transform? container;

    /// <summary>The peak scale.</summary>
    [Authored] public float growFactor = 1.15f;

    protected override void Started() => Sequence.Create(this)
        .Append(Transform.TweenScale(growFactor, 0.5f))
        .Append(Transform.TweenScale((container.OrNull() ?? Transform).Scale.X, 0.5f).WithEase(Ease.OutBounce))
        .AppendCallback(() => DestroyComponent());
}
