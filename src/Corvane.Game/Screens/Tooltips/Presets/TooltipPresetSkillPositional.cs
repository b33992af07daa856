/*
 * Copies one of four authored sets of title, cooldown and description into a single skill preset,
 * chosen by the index of the place. The preset is overwritten, so it holds the texts of the place
 * taken last.
 */
namespace Corvane.Game.Screens;

/// <summary>Gives one skill cell other texts in each place of the party.</summary>
public sealed class TooltipPresetSkillPositional : PositionalTooltip, IChecked
{
    [Authored] public TooltipPresetSkill tooltipPreset = null!;
    [Authored] public string TitleFront = "";
    [Authored] public string TitleLeft = "";
    [Authored] public string TitleRight = "";
    [Authored] public string TitleBack = "";
    [Authored] public string CooldownFront = "";
    [Authored] public string CooldownLeft = "";
    [Authored] public string CooldownRight = "";
    [Authored] public string CooldownBack = "";
    [Authored] public string DescriptionFront = "";
    [Authored] public string DescriptionLeft = "";
    [Authored] public string DescriptionRight = "";
    [Authored] public string DescriptionBack = "";

    public void Check(ContentCheck check) => Array.ForEach([TitleFront, TitleLeft, TitleRight, TitleBack], id => TooltipTexts.CheckSkill(check, id));

    /// <summary>
    /// The indices run front, left, back, right, unlike the fields, which put right before back: 2
    /// gives the back texts. Any index other than 0, 1 or 2 gives the right.
    /// </summary>
    protected override void TakePlace(int index) => (tooltipPreset.Title, tooltipPreset.Cooldown, tooltipPreset.Description) = index switch
    {
        0 => (TitleFront, CooldownFront, DescriptionFront),
        1 => (TitleLeft, CooldownLeft, DescriptionLeft),
        2 => (TitleBack, CooldownBack, DescriptionBack),
        _ => (TitleRight, CooldownRight, DescriptionRight),
    };
}
