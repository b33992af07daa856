namespace Corvane.Game.Saves;

/// <summary>The option that shows a tooltip's details without Shift being held.</summary>
public sealed class AdvancedTooltipsSettings : SwitchOption
{
    protected override string PreferenceKey => "AdvancedTooltips";

    protected override void Apply() => TooltipManager.Instance.OrNull()?.showAdvancedTooltips = state;
}
