namespace Corvane.Game.Heroes;

/// <summary>Puts the gaze's petrification on a unit, or keeps it going.</summary>
public sealed class MedusaPetrifyEffect : EffectBase
{
    [Authored] public Sprite? buffSprite;

    /// <summary>The share of health at or below which the gazed unit is executed.</summary>
    [Authored] public float executePercent = 0.15f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && target.Get<BuffController>() is { } buffs)
        {
            buffs.ReceiveBuff(new MedusaPetrifyBuff { Sprite = buffSprite, ExecutePercent = executePercent }, owner);
        }
    }
}
