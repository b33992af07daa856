/*
 * Looks up a title and a text by key on each press and hands both to the side panel, if there is
 * one.
 */
namespace Corvane.Game.Screens;

/// <summary>When pressed, explains a difficulty modifier in the side panel.</summary>
public sealed class ModifierTooltip : Component, IPointerDown
{
    [Authored, TextKey] public string textKey = "";
    [Authored, TextKey] public string titleKey = "";

    public void OnPointerDown(PointerEvent pointer) => Describe();

    private void Describe()
    {
        SideToolTipManager.Instance.OrNull()?.Describe(TooltipTexts.Localised(titleKey), TooltipTexts.Localised(textKey));
        // Running the callback repeats Describe, so the keys are looked up afresh.
        SideToolTipManager.Instance.OrNull()?.Remember(() => this.OrNull()?.Describe());
    }
}
