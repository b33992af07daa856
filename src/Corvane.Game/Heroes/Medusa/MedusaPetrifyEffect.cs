namespace Corvane.Game.Heroes;

/// <summary>Puts the gaze's petrification on a unit, or keeps it going.</summary>
public sealed class MedusaPetrifyEffect : EffectBase
{
    [Authored] public Sprite? buffSprite;

    /// <summary>The share of health at or below which the gazed unit is executed.</summary>
    [Authored] public float executePercent = 0.15f;

    /// <summary>The same share for a boss.</summary>
    [Authored] public float executePercentBoss = 0.05f;

    /// <summary>Seconds of gaze that fill the meter once.</summary>
    [Authored] public float secondsToStone = 5f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // The gaze touches its unit frame after frame, and each look after the first only stacks and is given back.
        if (target.Exists() && target.Get<BuffController>() is { } buffs)
        {
            var look = SpareBuffs.Take<MedusaPetrifyBuff>();
            (look.Sprite, look.ExecutePercent, look.executePercentBoss, look.timeForTrigger) = (buffSprite, executePercent, executePercentBoss, secondsToStone);
            buffs.ReceiveBuff(look, owner);
        }
    }
}
