/*
 * Settles on a zone and a region once, at start, and dresses the creature from them: one region
 * pack, a skin id whose mutation digit is 0, and a mask or blood sprite where the zone has one. In
 * a duel the choice comes from the owner's attribute table, elsewhere from the fight's zone.
 */
namespace Corvane.Game.Heroes;

/// <summary>The Krasis's little ones take the look of their region, but never a mutation.</summary>
public sealed class KrasilingMutation : Component
{
    [Authored] public SpriteView? bloodmoonRenderer;
    [Authored] public SpriteView? dreekMask;

    /// <summary>Forest, Frost, Deep and Koiland; Dreek wears the first.</summary>
    [Authored] public List<SceneObject> regionPacks = [];

    private EntityController entityController = null!;
    private SkinController skinController = null!;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        skinController = this.RequirePlugged<SkinController>();
    }

    protected override void Started()
    {
        ZoneId zone;
        int region;
        if (DuelProgressManager.IsGameModeDuel)
        {
            // With no owner, or nothing stored, this reads 0: region 0, no zone, the first pack
            // and no overlay. A stored 5 gives region 4 and Dreek.
            int stored = KrasisLooks.Read(entityController.GetOwner().OrNull()?.Get<AttributeController>(), KrasisLooks.ZoneKey);
            region = KrasisLooks.RegionOfStored(stored);
            zone = stored is >= 1 and <= 5 ? (ZoneId)stored : ZoneId.Noone;
        }
        else
        {
            zone = KrasisLooks.FightZone();
            region = KrasisLooks.Region(zone);
        }

        // Pack and region part ways in Dreek: its skin id is "bio04", yet it uses pack 0, while
        // Koiland (4) gives 3 for both.
        int pack = zone is ZoneId.Frost or ZoneId.Deep or ZoneId.Koiland ? (int)zone - 1 : 0;
        regionPacks.SafeIndex(pack).SetActive(true);
        var skin = skinController.GetSkinData();
        string id = KrasisLooks.SkinId(0, region);
        skinController.ChangeExtraID(id);
        bool isShadow = entityController.OriginalTeam != Teams.Player;
        if (zone == ZoneId.Dreek)
        {
            dreekMask.OrNull()?.Sprite = skin?.GetExtraSkin(id + "_mask", isShadow);
        }
        else if (zone == ZoneId.Koiland)
        {
            bloodmoonRenderer.OrNull()?.Sprite = skin?.GetExtraSkin(id + "_blood", isShadow);
        }
    }
}
