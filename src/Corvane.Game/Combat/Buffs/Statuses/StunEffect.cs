namespace Corvane.Game.Combat;

/// <summary>Roots, disarms and darkens the target.</summary>
public sealed class StunEffect : CrowdControlEffect, IReusable
{
    /// <summary>Seconds.</summary>
    [Authored] public float durationBase = 2f;

    /// <summary>Whether others cannot push the target either.</summary>
    [Authored] public bool hardStop;

    /// <summary>The target's tint meanwhile.</summary>
    [Authored] public Colour stunColor = Stuns.Tint;

    /// <summary>What it reads of its caster is read again before each use.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.Stun(SecondsOn(target, durationBase), stunColor, owner, buffIcon, hardStop);
}
