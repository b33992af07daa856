/*
 * Works out the orb's damage in LoadAttributes and hands it, with the authored settings, to a new
 * LichOrbBuff in Activate, so the attributes must be loaded first or the orb gets a base damage of
 * 0.
 */
namespace Corvane.Game.Heroes;

/// <summary>Gives the target an empty orb, whose damage grows with the caster's level.</summary>
public sealed class LichOrbEffect : EffectBase
{
    [Authored] public Sprite? buffSprite;
    [Authored] public float damageBase = 5f;
    [Authored] public float damageLvl = 2.5f;
    [Authored] public float damageScale = 100f;
    [Authored] public int maxStacks = 10;
    [Authored] public SceneObject? orbVisual;

    private float damage;

    /// <summary>
    /// With the default values, a caster of level 4 gives 5 + 2.5 * 4 = 15.
    /// </summary>
    public override void LoadAttributes(AttributeController attributeController) => damage = damageBase + (damageLvl * attributeController.GetLevel());

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        orbVisual.OrNull()?.SetActive(true);
        target.Get<BuffController>()?.ReceiveBuff(new LichOrbBuff { Sprite = buffSprite, BaseDamage = damage, DamageScale = damageScale, MaxStacks = maxStacks, OrbVisual = orbVisual });
    }
}
