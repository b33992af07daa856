namespace Corvane.Game.Screens;

/// <summary>Something that shows a tooltip when the controller's focus rests on it.</summary>
public interface ITooltipHaver
{
    void ShowTooltip();

    void HideTooltip();
}
