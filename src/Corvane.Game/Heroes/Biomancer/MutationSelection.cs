namespace Corvane.Game.Heroes;

/// <summary>One button of the choice of mutation: it shows the mutation in the run's region, and its tooltip the Krasis it makes.</summary>
public sealed class MutationSelection : Component, IPointerDown, IPointerEnter, IPointerExit
{
    [Authored] public int mutation = 1;
    [Authored] public MutationSelectionController mutationSelectionController = null!;

    /// <summary>The numbers the tooltip shows.</summary>
    [Authored] public AttributeController? attributeController;
    [Authored] public TooltipColumnOrder? tooltipColumnOrder;
    [Authored] public Image? mutationImage;

    /// <summary>The box of the choices, which the tooltip opens beside.</summary>
    [Authored] public UiRect? panel;

    /// <summary>The mutation in Forest, Frost, Deep and Koiland.</summary>
    [Authored] public List<Sprite> mutationSprites = [];

    public void OnPointerDown(PointerEvent pointer)
    {
        mutationSelectionController.SetMutation(mutation);
        TooltipManager.Instance.OrNull()?.End();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (DraggerContainer.Instance.OrNull()?.IsDragging() == true || TooltipManager.Instance.OrNull() is not { } tooltips
            || !tooltipColumnOrder.Exists() || mutationSelectionController.AttributeController.OrNull()?.Get<HeroDataRework>() is not { } hero)
        {
            return;
        }

        tooltips.BasicSetup();
        tooltips.SetHeroWithPreset(hero, tooltipColumnOrder, attributeController);
        if (panel.Exists())
        {
            ShopHints.BesideTheParty(panel);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.OrNull()?.End();

    protected override void Started()
    {
        int zone = (int)KrasisLooks.FightZone();
        if (mutationImage.Exists() && mutationSprites.Count > 0)
        {
            mutationImage.Sprite = mutationSprites.SafeIndex(zone is >= 2 and <= 4 ? zone - 1 : 0);
        }
    }
}
