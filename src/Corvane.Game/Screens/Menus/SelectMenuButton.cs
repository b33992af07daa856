/*
 * Keeps the pointer and the focus in step: entering the button takes the focus and lights it,
 * leaving it clears the focus and dims it. Started begins with the dim look.
 */
namespace Corvane.Game.Screens;

/// <summary>Lights a flat menu button under the pointer or the focus.</summary>
public sealed class SelectMenuButton : Component, IPointerEnter, IPointerExit, ISelect, IDeselect
{
    [Authored] public Image buttonBg = null!;
    [Authored] public Colour activeColor = Colour.White;
    [Authored] public Label textName = null!;

    private bool disabled;

    /// <summary>Stops it following the pointer.</summary>
    public void Disable()
    {
        // Dims the button in case it is lit now. The flag holds back only the pointer handlers;
        // OnSelect still lights it.
        OnDeselect();
        disabled = true;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!disabled)
        {
            UiEvents.Select(this);
            OnSelect();
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (!disabled)
        {
            UiEvents.Select(null);
            OnDeselect();
        }
    }

    public void OnSelect() => buttonBg.Colour = textName.Colour = activeColor;

    /// <summary>
    /// At rest the background keeps the active colour at a tenth of its alpha.
    /// </summary>
    public void OnDeselect() => (buttonBg.Colour, textName.Colour) = (activeColor.WithAlpha(activeColor.A / 10), Colour.White);

    protected override void Started() => OnDeselect();
}
