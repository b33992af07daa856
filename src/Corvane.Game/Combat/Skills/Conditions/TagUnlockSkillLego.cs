namespace Corvane.Game.Combat;

/// <summary>Unlocks skills on a unit that carries one of some tags.</summary>
public sealed class TagUnlockSkillLego : SkillUnlocker
{
    /// <summary>Any one of these is enough.</summary>
    [Authored] public List<string> unlockTags = [];

    /// <summary>Whether the unit must carry none of the tags instead.</summary>
    [Authored] public bool invertConditional;

    protected override bool Qualifies() => this.GetComponentPlugged<EntityController>()?.HasAnyTag(unlockTags) == !invertConditional;
}
