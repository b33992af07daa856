namespace Corvane.Game.Screens;

/// <summary>Something that explains itself while the pointer or the controller's focus rests on it.</summary>
public abstract class TooltipTarget : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    /// <summary>The element's own name, which its tooltip must leave readable.</summary>
    protected virtual UiRect? Name => null;

    public virtual void OnPointerEnter(PointerEvent pointer) => Open();

    public virtual void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        Open();
    }

    public virtual void HideTooltip() => TooltipManager.Instance.OrNull()?.End();

    protected abstract void OpenTooltip();

    /// <summary>Asks the tooltip shown now to leave in sight what stands beside this element, beyond its own name.</summary>
    protected virtual void KeepNeighboursInSight(TooltipManager tooltip)
    {
    }

    private void Open()
    {
        OpenTooltip();
        if (!TooltipManager.TooltipActive)
        {
            return;
        }

        if (Name.OrNull() is { } name)
        {
            TooltipManager.Instance.KeepClearOf(name);
        }

        KeepNeighboursInSight(TooltipManager.Instance);

        ShopHints.SpareTheCells();
    }
}
