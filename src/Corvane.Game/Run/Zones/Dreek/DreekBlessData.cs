namespace Corvane.Game.Run;

/// <summary>One god's blessing: its icon in the shop, its texts, and the object that does its work in a fight.</summary>
public sealed class DreekBlessData : Asset
{
    public Sprite? Icon;

    /// <summary>The key of its title; with "Skill" or "SkillNegative" added, of what it does for the party or against it.</summary>
    public string TooltipKey = "";

    public SceneObject? SkillTemplate;
}
