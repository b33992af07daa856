/*
 * Passes four authored strings to the shared tooltip on hover without any lookup, and ends that
 * tooltip on a press or when the pointer leaves.
 */
namespace Corvane.Game.Screens;

/// <summary>On hover, shows four texts as they are written.</summary>
public sealed class QuickTooltip : Component, IPointerEnter, IPointerDown, IPointerExit
{
    [Authored] public string textTitle = "";
    [Authored] public string textSynergy = "";
    [Authored] public string textDescription = "";
    [Authored] public string textSmall = "";

    public void OnPointerEnter(PointerEvent pointer)
    {
        // During a drag neither the tooltip nor the sound is started.
        if (!pointer.IsDragging)
        {
            TooltipManager.Instance.SetUp(textTitle, textSynergy, textDescription, textSmall);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => TooltipManager.Instance.End();

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();
}
