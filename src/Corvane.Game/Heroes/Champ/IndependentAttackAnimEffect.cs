namespace Corvane.Game.Heroes;

/// <summary>Swings a weapon other than the unit's main one.</summary>
public sealed class IndependentAttackAnimEffect : EffectBase
{
    private const float SwingScale = 1.75f;
    private const float SwingSeconds = 0.3f;

    /// <summary>The weapon, which rests at a scale of 1.</summary>
    [Authored] public Transform weaponTransform = null!;

    private GraphicsContainer? graphicsContainer;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        weaponTransform.TweenScale(Vector2.One, SwingSeconds).From(new Vector2(SwingScale)).WithEase(Ease.OutBounce);
        if (target.Exists() && target != owner)
        {
            graphicsContainer.OrNull()?.StareAt(target);
        }
    }

    protected override void Created() => graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
}
