namespace Corvane.Game.Heroes;

/// <summary>Marks the target so that, if it dies burning, its fire spreads.</summary>
public sealed class ImpBurnBuffEffect : ImpFireEffect
{
    /// <summary>How far the fire spreads, in world units.</summary>
    [Authored] public float radius = 2f;

    /// <summary>The icon of the burns that it spreads.</summary>
    [Authored] public Sprite? burnBuffSprite;

    /// <summary>The explosion.</summary>
    [Authored] public SceneObject? fxObject;

    public override void Reuse(Component template)
    {
        base.Reuse(template);
        var original = (ImpBurnBuffEffect)template;
        (radius, burnBuffSprite, fxObject) = (original.radius, original.burnBuffSprite, original.fxObject);
    }

    // A unit that is already marked turns the new mark away, which is then kept for the next hit.
    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var mark = SpareBuffs.Take<ImpExplosionBuff>();
        (mark.DamageBase, mark.Radius, mark.FXObject, mark.Sprite, mark.SpriteBurn) = (totalDamage, radius, fxObject, buffSprite, burnBuffSprite);
        buffs.ReceiveBuff(mark, owner);
    }
}
