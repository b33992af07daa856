namespace Corvane.Game.Shop;

/// <summary>A tier of a <see cref="SynergyBonusSkill"/>.</summary>
public sealed class SkillBonusInfo : ThresholdObject
{
    [Authored] public SceneObject Skill = null!;
}
