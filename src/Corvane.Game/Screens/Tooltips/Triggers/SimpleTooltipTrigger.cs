namespace Corvane.Game.Screens;

/// <summary>On hover, shows a coloured title over a body and a flavour text.</summary>
public sealed class SimpleTooltipTrigger : TooltipTarget
{
    [Authored] public string TextMain = "";
    [Authored] public Colour Color = Colour.White;
    [Authored] public string TextBody = "";
    [Authored] public string TextFlavor = "";

    protected override void OpenTooltip() =>
        TooltipManager.Instance.OrNull()?.SetUp(TextMain == "" ? "" : new ColoredText(TextMain, Color), "", TextBody, TooltipTexts.BreakLines(TextFlavor));
}
