/*
 * Swaps the unit's body skin for its eating look and back again, with a matching overlay in two of
 * the zones. Started settles the zone and skin id once, from a stored attribute in a duel and from
 * the current fight otherwise. Activate then starts Gorge, which calls Dress once for each look.
 */
namespace Corvane.Game.Heroes;

/// <summary>Shows the Krasis gorged, cheeks full, for a while after each swallow; a new swallow starts the while again.</summary>
public sealed class ChompVisualEffect : EffectBase
{
    [Authored] public float duration = 3f;
    [Authored] public SpriteView? bloodmoonRenderer;
    [Authored] public SpriteView? dreekMask;

    private AttributeController attributeController = null!;
    private SkinController skinController = null!;
    private Routine? gorged;

    public string skinID { get; private set; } = "";

    public ZoneId currentZone { get; private set; }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!owner.Exists())
        {
            return;
        }

        // Stopping the old routine also drops its pending change back, which would otherwise cut
        // the new swallow's look short.
        gorged?.Stop();
        gorged = StartRoutine(Gorge());
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        skinController = this.RequirePlugged<SkinController>();
    }

    protected override void Started()
    {
        int mutation = KrasisLooks.Read(attributeController, KrasisLooks.MutationKey);
        int region;
        if (DuelProgressManager.IsGameModeDuel)
        {
            int stored = KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey);
            // A stored 3 is taken as the zone with that number; 0 or 7 falls back to Forest. The
            // region is worked out from the stored number itself, not from this fallback.
            currentZone = stored is >= 2 and <= 5 ? (ZoneId)stored : ZoneId.Forest;
            region = KrasisLooks.RegionOfStored(stored);
        }
        else
        {
            currentZone = KrasisLooks.FightZone();
            region = KrasisLooks.Region(currentZone);
        }

        skinID = KrasisLooks.SkinId(mutation, region);
    }

    private IEnumerator<Wait> Gorge()
    {
        var skin = skinController.GetSkinData();
        Dress(skin, skinID + "_eat", "_eat_mask", "_eat_blood");
        yield return Wait.Seconds(duration);
        Dress(skin, skinID, "_mask", "_blood");
        gorged = null;
    }

    /// <summary>
    /// The overlay's name is built from the plain skin id, not from the body's, so the eating part
    /// has to be in the mask and blood endings too. Without skin data the overlay's sprite becomes
    /// null.
    /// </summary>
    private void Dress(SkinData? skin, string body, string mask, string blood)
    {
        skinController.ChangeExtraID(body);
        bool isShadow = skinController.IsShadow;
        if (currentZone == ZoneId.Dreek)
        {
            dreekMask.OrNull()?.Sprite = skin?.GetExtraSkin(skinID + mask, isShadow);
        }
        else if (currentZone == ZoneId.Koiland)
        {
            bloodmoonRenderer.OrNull()?.Sprite = skin?.GetExtraSkin(skinID + blood, isShadow);
        }
    }
}
