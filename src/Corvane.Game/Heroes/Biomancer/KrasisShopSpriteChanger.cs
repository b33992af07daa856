/*
 * Keeps two numbers in the hero's attribute table, mutation and zone, in step with the pet sprite
 * shown in the shop. DefineZone writes the zone, MutationSelectionController writes the mutation,
 * and either write comes back through AttributeChanged to SwapSprite, which names the sprite and
 * refreshes the images. The selector is a spawned object that this component owns: ShowSelector
 * replaces it whenever the hero changes cell or levels high enough, and Sold and Destroyed remove
 * it.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// In the shop, keeps the Krasis beside its Biomancer's portrait in its mutation and its region, fixes the region from
/// the run's zone, and offers the choice of mutation over his party cell once he reaches level 3.
/// </summary>
public sealed class KrasisShopSpriteChanger : Component
{
    private const int SelectorLevel = 2;

    [Authored] public MutationSelectionController mutationSelector = null!;

    private HeroDataRework heroData = null!;
    private AttributeController attributeController = null!;
    private TooltipAttributeOperator tooltipAttributeOperator = null!;
    private PartyHero? partyHero;
    private MutationSelectionController? selectorRef;

    public bool isLevel3 { get; private set; }

    /// <summary>The choice shown over the party cell, if any.</summary>
    public MutationSelectionController? Selector => selectorRef.OrNull();

    /// <summary>Takes the region from the run's zone; unless trampling, only when none is fixed yet.</summary>
    public void DefineZone(bool trample)
    {
        // In a duel the zone is set by petting the hero, so the run's zone must not overwrite it.
        // Elsewhere a stored 0 means not yet fixed, and any other value stands unless trampled.
        if (DuelProgressManager.IsGameModeDuel || (!trample && KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey) != 0))
        {
            return;
        }

        // No current zone counts as Forest, 1. A zone from Forest to Dreek gives its own number,
        // such as 3 for Deep, and any other gives 0, which a later call may still fill without
        // trampling.
        int value = ZonesManager.Instance.OrNull()?.CurrentZone is { } zone ? (zone.zoneId is >= ZoneId.Forest and <= ZoneId.Dreek ? (int)zone.zoneId : 0) : 1;
        attributeController.SetAttribute(KrasisLooks.ZoneKey, new AttributeValue(value, 0f));
    }

    public void SwapSprite()
    {
        int mutation = KrasisLooks.Read(attributeController, KrasisLooks.MutationKey);
        int region = KrasisLooks.RegionOfStored(KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey));
        // Mutation 2 with a stored zone of 5 gives region 4 and so "bio24_maskless".
        heroData.PetSpriteID = KrasisLooks.SkinId(mutation, region) + (region == 4 ? "_maskless" : "");
        partyHero.OrNull()?.RefreshImage();
        tooltipAttributeOperator.CurrentShopHero.OrNull()?.RefreshImage();
    }

    public void ShowSelector()
    {
        // The old selector goes first, so there is never a second one, and it also goes when the
        // conditions below no longer hold, as after a mutation is chosen.
        selectorRef.OrNull()?.SceneObject.Destroy();
        selectorRef = null;
        if (!isLevel3 || KrasisLooks.Read(attributeController, KrasisLooks.MutationKey) != 0 || partyHero.OrNull() is not { } cell)
        {
            return;
        }

        var selector = World.SpawnInactive(mutationSelector, cell.SceneObject.Parent);
        if (selector.Transform is UiRect rect && cell.Transform is UiRect place)
        {
            // On a screen a place is where the layout puts it: the choice takes the cell's anchors and its centre.
            (rect.AnchorMin, rect.AnchorMax) = (place.AnchorMin, place.AnchorMax);
            // Moves from the cell's pivot to its centre: a pivot of (0, 0) and a size of 100 by 60
            // shift the point by (50, 30), and a central pivot shifts it by nothing.
            rect.AnchoredPosition = place.AnchoredPosition + ((new Vector2(0.5f) - place.Pivot) * place.Size);
        }
        else
        {
            selector.Transform.Position = cell.Transform.Position;
        }

        // Handed over while the selector is inactive, because MutationAttributeOperator.Created
        // looks for this table through the selection controller.
        selector.AttributeController = attributeController;
        selector.SceneObject.SetActive(true);
        selectorRef = selector;
    }

    protected override void Created()
    {
        heroData = this.RequirePlugged<HeroDataRework>();
        attributeController = this.RequirePlugged<AttributeController>();
        tooltipAttributeOperator = this.RequirePlugged<TooltipAttributeOperator>();
    }

    protected override void Started()
    {
        // The zone is written before AttributeChanged is subscribed, so the sprite has to be
        // swapped by hand on the next line.
        DefineZone(trample: false);
        SwapSprite();
        tooltipAttributeOperator.OnPartyHeroChange += MovedTo;
        tooltipAttributeOperator.OnSetSold += Sold;
        attributeController.OnAttributeChange += AttributeChanged;
        heroData.OnLevelChange += LevelChanged;
        // A hero who starts at this level raises no level event for it. If his cell is not known
        // yet, ShowSelector does nothing and MovedTo tries again.
        if (heroData.level > SelectorLevel)
        {
            isLevel3 = true;
            ShowSelector();
        }
    }

    protected override void Enabled() => ZonesManager.OnCurrentZoneChange += ZoneChanged;

    protected override void Disabled() => ZonesManager.OnCurrentZoneChange -= ZoneChanged;

    protected override void Destroyed() => selectorRef.OrNull()?.SceneObject.Destroy();

    private void AttributeChanged(string key)
    {
        if (key is KrasisLooks.MutationKey or KrasisLooks.ZoneKey)
        {
            SwapSprite();
        }
    }

    private void ZoneChanged()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            DefineZone(trample: true);
            SwapSprite();
        }
    }

    private void LevelChanged(int level)
    {
        if (level > SelectorLevel)
        {
            isLevel3 = true;
            ShowSelector();
        }
    }

    private void MovedTo(PartyHero cell)
    {
        partyHero = cell;
        ShowSelector();
    }

    private void Sold(PartyHero cell)
    {
        // Only the sale of the cell he now stands in closes the choice.
        if (cell == partyHero)
        {
            selectorRef.OrNull()?.SceneObject.Destroy();
            selectorRef = null;
        }
    }
}
