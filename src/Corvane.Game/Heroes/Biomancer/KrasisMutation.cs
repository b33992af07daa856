namespace Corvane.Game.Heroes;

/// <summary>
/// Dresses a Krasis once it is made: the parts of its mutation and of its region are switched on, its body becomes the
/// look of both, and in Koiland and Dreek the blood-moon sheen or the mask goes over it.
/// </summary>
public sealed class KrasisMutation : Component
{
    /// <summary>One for no mutation, then Poison, Mother and Frog.</summary>
    [Authored] public List<SceneObject> mutationPacks = [];

    /// <summary>One for each region, Forest first.</summary>
    [Authored] public List<SceneObject> regionPacks = [];

    [Authored] public SpriteView? bloodmoonRenderer;
    [Authored] public SpriteView? dreekMask;

    private EntityController entityController = null!;
    private AttributeController attributeController = null!;
    private SkinController skinController = null!;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        skinController = this.RequirePlugged<SkinController>();
    }

    protected override void Started()
    {
        int mutation = KrasisLooks.Read(attributeController, KrasisLooks.MutationKey);
        ZoneId zone;
        int region;
        if (DuelProgressManager.IsGameModeDuel)
        {
            int stored = KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey);
            region = KrasisLooks.RegionOfStored(stored);
            zone = stored is >= 2 and <= 5 ? (ZoneId)stored : ZoneId.Forest;
        }
        else
        {
            zone = KrasisLooks.FightZone();
            region = KrasisLooks.Region(zone);
        }

        mutationPacks.SafeIndex(mutation).SetActive(true);
        regionPacks.SafeIndex(KrasisLooks.Region(zone)).SetActive(true);
        var skin = skinController.GetSkinData();
        string id = KrasisLooks.SkinId(mutation, region);
        skinController.ChangeExtraID(id);
        bool isShadow = entityController.OriginalTeam != Teams.Player;
        bloodmoonRenderer.OrNull()?.Sprite = zone == ZoneId.Koiland ? skin?.GetExtraSkin(id + "_blood", isShadow) : null;
        dreekMask.OrNull()?.Sprite = zone == ZoneId.Dreek ? skin?.GetExtraSkin(id + "_mask", isShadow) : null;
    }
}
