namespace Corvane.Game.Combat;

/// <summary>Unlocks skills on a unit of a high enough level.</summary>
public sealed class UnlockSkillAtLevelLego : SkillUnlocker
{
    /// <summary>The lowest level that has the skills, counted from 1.</summary>
    [Authored] public int unlockLevel = 3;

    protected override bool Qualifies() => this.GetComponentPlugged<AttributeController>()?.HasReachedLevel(unlockLevel) == true;
}
