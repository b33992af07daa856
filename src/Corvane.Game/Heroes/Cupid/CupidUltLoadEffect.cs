namespace Corvane.Game.Heroes;

/// <summary>Tells Cupid's quiver that two lovers have paired.</summary>
public sealed class CupidUltLoadEffect : EffectBase
{
    /// <summary>Whether the pairing was a boss's, which loads more.</summary>
    [Authored] public bool bossActivation;

    [Authored] public CupidUltArrowLoader? cupidUltArrow;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        cupidUltArrow.OrNull()?.PairFormed(bossActivation);
}
