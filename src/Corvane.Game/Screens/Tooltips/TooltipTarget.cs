namespace Corvane.Game.Screens;

/// <summary>Something that explains itself while the pointer or the controller's focus rests on it.</summary>
public abstract class TooltipTarget : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    public virtual void OnPointerEnter(PointerEvent pointer) => OpenTooltip();

    public virtual void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        OpenTooltip();
    }

    public virtual void HideTooltip() => TooltipManager.Instance.OrNull()?.End();

    protected abstract void OpenTooltip();
}
