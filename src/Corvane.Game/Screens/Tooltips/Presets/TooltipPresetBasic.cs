namespace Corvane.Game.Screens;

/// <summary>A cell with the four texts of a key.</summary>
public sealed class TooltipPresetBasic() : TooltipPreset(TooltipType.basic), IChecked
{
    [Authored] public string TooltipKey = "";

    public void Check(ContentCheck check) => TooltipTexts.CheckKey(check, TooltipKey);
}
