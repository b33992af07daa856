namespace Corvane.Game.Items;

/// <summary>Gives the target an <see cref="IncreaseDamageCloseBuff"/> for the owner.</summary>
public sealed class IncreaseDamageCloseEffect : BuffEffect
{
    [Authored] public string buffId = "IncreaseDamageClose";
    [Authored] public Sprite? buffSprite;
    [Authored] public float buffDuration = 0.5f;

    /// <summary>How close the owner must stand.</summary>
    [Authored] public float distance = 2;
    [Authored] public float damageAmp = 1.4f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (owner.Exists())
        {
            buffs.ReceiveBuff(new IncreaseDamageCloseBuff(owner, buffDuration, distance, damageAmp) { Id = buffId, Sprite = buffSprite }, owner);
        }
    }
}
