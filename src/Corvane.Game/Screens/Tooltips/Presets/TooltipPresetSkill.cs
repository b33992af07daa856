namespace Corvane.Game.Screens;

/// <summary>The cell of a skill. As <see cref="TooltipType.skillLocked"/> it is marked as locked until the hero's third level.</summary>
public sealed class TooltipPresetSkill() : TooltipPreset(TooltipType.skill), IChecked
{
    /// <summary>What follows "skillTitle_", "skillCd_" and "skillDesc_" in the keys of its texts.</summary>
    [Authored] public string Title = "";

    public string Cooldown { get; set; } = "";

    public string Description { get; set; } = "";

    public void Check(ContentCheck check) => TooltipTexts.CheckSkill(check, Title);
}
