namespace Corvane.Game.Fights;

/// <summary>Makes every hit on the target a share of what it was, for as long as the fight lasts.</summary>
public sealed class IncomingDamageReductionBuffEffect : EffectBase
{
    [Authored] public string buffId = "DamageReduction";
    [Authored] public Sprite? buffSprite;
    [Authored] public float damageFactor = 1f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.OrNull()?.Get<BuffController>()?.ReceiveBuff(
            new IncomingDamageReductionBuff { Id = buffId, Sprite = buffSprite, DamageFactor = damageFactor, Priority = 1 }, owner);
}
