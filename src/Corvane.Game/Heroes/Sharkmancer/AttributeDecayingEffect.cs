namespace Corvane.Game.Heroes;

/// <summary>Gives the target a percentage of an attribute that fades away.</summary>
public sealed class AttributeDecayingEffect : BuffEffect, IReusable
{
    /// <summary>Applications with the same id renew one buff.</summary>
    [Authored] public string buffId = "DecayingHaste";

    /// <summary>The attribute raised.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeId = AttributeConstants.Cooldown;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds until nothing is left.</summary>
    [Authored] public float duration = 3f;

    /// <summary>The percentage at full strength.</summary>
    [Authored] public float factorStarting = 0.5f;

    /// <summary>It holds nothing of its own beyond what it was authored with, which it never changes.</summary>
    public void Reuse(Component template)
    {
    }

    /// <summary>Each cast renews the buff, and most only stack onto the one already there, so it is taken from the spares.</summary>
    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var rush = SpareBuffs.Take<AttributeDecayingBuff>();
        (rush.Id, rush.Sprite, rush.AttributeKey, rush.Duration, rush.StartingFactor) = (buffId, buffIcon, attributeId, duration, factorStarting);
        buffs.ReceiveBuff(rush, owner);
    }
}
