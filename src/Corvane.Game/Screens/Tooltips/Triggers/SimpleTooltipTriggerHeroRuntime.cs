namespace Corvane.Game.Screens;

/// <summary>On hover, describes the hero in one slot of the party with the numbers that its unit has in the fight.</summary>
public sealed class SimpleTooltipTriggerHeroRuntime : TooltipTarget
{
    [Authored] public int index;

    private HeroDataRework? heroDataRework;
    private EntityController? entityController;

    public AttributeController? GetAttributeController => entityController.OrNull()?.Get<AttributeController>() ?? heroDataRework.OrNull()?.Attributes;

    protected override void Enabled()
    {
        heroDataRework = PartyData.Instance.GetHeroInPosition(index);
        if (index == PartyData.KingSlot)
        {
            entityController = KingController.Instance.OrNull()?.GetComponentPlugged<EntityController>();
        }
        else if (PartyController.Instance.Exists())
        {
            (_, heroDataRework, entityController) = PartyController.Instance.PartyPairingList.Find(entry => entry.Position == index);
        }
    }

    protected override void OpenTooltip() => TooltipManager.Instance.OrNull()?.SetHeroRework(heroDataRework, GetAttributeController, isShop: false);
}
