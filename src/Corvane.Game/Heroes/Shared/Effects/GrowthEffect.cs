namespace Corvane.Game.Heroes;

/// <summary>Grows or shrinks the target from its original size, so repeats do not compound.</summary>
public sealed class GrowthEffect : EffectBase
{
    /// <summary>How many times larger.</summary>
    [Authored] public float growFactor = 1.5f;

    /// <summary>Seconds.</summary>
    [Authored] public float growthDuration = 0.2f;

    /// <summary>Whether it becomes that many times smaller instead.</summary>
    [Authored] public bool reverse;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Part<GraphicsContainer>() is { } looks)
        {
            looks.Transform.TweenScale(looks.OriginalSize * (reverse ? 1f / growFactor : growFactor), growthDuration).WithEase(Ease.OutBounce);
        }
    }
}
