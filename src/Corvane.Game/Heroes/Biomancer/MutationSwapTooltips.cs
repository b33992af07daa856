/*
 * Refills the tooltip's preset list from the stored mutation and the region in play. Rebuild does
 * all of it, and runs at start, on a zone change, on a change of mutation and after petting.
 * AttributeChanged passes over the zone key, so Petted, which writes that key, has to call Rebuild
 * itself.
 */
namespace Corvane.Game.Heroes;

/// <summary>Lets the Biomancer's tooltip describe the Krasis he has: its mutation's cells, then its region's.</summary>
public sealed class MutationSwapTooltips : Component
{
    private const int MostRegions = 4;

    [Authored] public TooltipColumnSetup tooltipColumnSetup = null!;
    [Authored] public TooltipPreset? tooltipZoneDuel;

    /// <summary>One for each region, Forest first.</summary>
    [Authored] public List<TooltipPreset> tooltipZoneMutations = [];
    [Authored] public List<TooltipPreset> tooltipDefault = [];
    [Authored] public List<TooltipPreset> tooltipPoison = [];
    [Authored] public List<TooltipPreset> tooltipMother = [];
    [Authored] public List<TooltipPreset> tooltipFrog = [];

    private HeroDataRework heroData = null!;
    private AttributeController attributeController = null!;

    public void Rebuild()
    {
        var presets = tooltipColumnSetup.Presets;
        // The list is emptied and refilled in place, so inserts below never touch the authored
        // lists.
        presets.Clear();
        presets.AddRange(KrasisLooks.Read(attributeController, KrasisLooks.MutationKey) switch
        {
            0 => tooltipDefault,
            KrasisLooks.Poison => tooltipPoison,
            KrasisLooks.Mother => tooltipMother,
            KrasisLooks.Frog => tooltipFrog,
            _ => [],
        });
        // With no combat manager the tooltip keeps to the mutation's presets.
        if (!CombatManager.Instance.Exists())
        {
            return;
        }

        bool isDuel = DuelProgressManager.IsGameModeDuel;
        // Both ways turn a zone number into an index from 0: Deep, 3, gives 2. A duel zone not yet
        // stored gives -1, which the range check below turns into Forest's 0.
        int region = isDuel ? KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey) - 1 : (int)KrasisLooks.FightZone() - 1;
        if (tooltipZoneMutations.Count > 0)
        {
            // Goes in behind the first preset, or at the front when an unknown mutation left the
            // list empty.
            presets.Insert(Math.Min(1, presets.Count), tooltipZoneMutations.SafeIndex(region is >= 1 and <= MostRegions ? region : 0));
        }

        if (isDuel && tooltipZoneDuel.Exists())
        {
            // Uses the same place and so pushes the region back: presets A and B with region Z and
            // duel D end as A, D, Z, B.
            presets.Insert(Math.Min(1, presets.Count), tooltipZoneDuel);
        }
    }

    protected override void Created()
    {
        heroData = this.RequirePlugged<HeroDataRework>();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    protected override void Started()
    {
        Rebuild();
        attributeController.OnAttributeChange += AttributeChanged;
    }

    protected override void Enabled()
    {
        ZonesManager.OnCurrentZoneChange += Rebuild;
        heroData.OnPet += Petted;
    }

    protected override void Disabled()
    {
        ZonesManager.OnCurrentZoneChange -= Rebuild;
        heroData.OnPet -= Petted;
    }

    private void AttributeChanged(string key)
    {
        if (key == KrasisLooks.MutationKey)
        {
            Rebuild();
        }
    }

    // In a duel the player chooses the region by petting him: Forest, Frost, Deep, Koiland, Dreek and round again.
    private void Petted()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            return;
        }

        int stored = KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey);
        // An unset zone already shows as Forest, so the first petting moves on to Frost, 2. After
        // Dreek, 5 + 1 = 6 wraps to 1.
        int next = stored == 0 ? 2 : stored + 1;
        attributeController.SetAttribute(KrasisLooks.ZoneKey, new AttributeValue(next >= 6 ? 1 : next, 0f));
        Rebuild();
    }
}
