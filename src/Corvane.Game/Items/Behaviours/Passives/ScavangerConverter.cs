/*
 * Three events drive the conversion once Started has claimed the unit through a tag. A change in
 * the scrap attribute trades a full batch for power on the unit, the end of combat carries the
 * scraps and the new gains over to the hero's record, and the death of an allied hero adds to the
 * unit alone. The first two are linked by triggersThisRound, which counts the gains that the
 * record doesn't have yet.
 */
namespace Corvane.Game.Items;

/// <summary>Turns collected scraps into lasting power, and takes a share of a fallen hero's for the rest of the fight. One to a unit.</summary>
public sealed class ScavangerConverter : UnitComponent
{
    private const string Tag = "scavenger";

    private static readonly string[] PowerKeys = ["ad", "ap"];

    [Authored] public Sprite? buffSprite;

    /// <summary>The attribute that counts the scraps.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string scavangeKey = "scavangeStack";

    /// <summary>Scraps for one gain.</summary>
    [Authored] public float conversionRate = 5;

    /// <summary>The percentage taken from a fallen hero.</summary>
    [Authored] public float statStealConversion = 25;
    [Authored] public AttributeValue gainedAttValue = new(0.1f, 0);

    private int triggersThisRound;

    protected override void Started()
    {
        if (entity.IsOfTag(Tag))
        {
            DestroyComponent();
            return;
        }

        entity.Tags.Add(Tag);
        DeathTriggerManager.Instance.OrNull()?.OnEntityDie += AbsorbStats;
        CombatSpawner.Instance.OrNull()?.OnCombatEnd += SaveStats;
        attributeController.OnAttributeChange += OnAttChange;
        // Scraps that the unit already carries raise no event here, so they are looked at once by
        // hand.
        OnAttChange(scavangeKey);
    }

    protected override void Disabled()
    {
        DeathTriggerManager.Instance.OrNull()?.OnEntityDie -= AbsorbStats;
        CombatSpawner.Instance.OrNull()?.OnCombatEnd -= SaveStats;
        attributeController.OnAttributeChange -= OnAttChange;
    }

    private void OnAttChange(string key)
    {
        if (key != scavangeKey)
        {
            return;
        }

        var scraps = attributeController.GetAttribute(key).Flat;
        if (scraps >= conversionRate)
        {
            triggersThisRound++;
            Gain(attributeController, 1);
            // The subtraction changes the same attribute, so this method is entered again until
            // less than one batch is left: at a rate of 5, 12 scraps fall to 7 and then 2, for two
            // gains.
            attributeController.AddAttributeValue(key, -conversionRate);
        }
        else if (!DuelProgressManager.IsGameModeDuel)
        {
            entity.Require<BuffController>().ShowCounter(scavangeKey, buffSprite, (int)scraps);
        }
    }

    private void Gain(AttributeController table, int times) => Array.ForEach(PowerKeys, key => table.AddAttributeValue(key, gainedAttValue * times));

    private void SaveStats()
    {
        if (entity.Get<HeroDataRef>() is { CanSaveData: true } link && link.HeroData.Exists())
        {
            link.HeroData.Attributes.SetAttribute(scavangeKey, attributeController.GetAttribute(scavangeKey));
            // The scraps overwrite the stored number but the gains are added to it, so the count
            // must go back to 0 or the next save would add them twice.
            Gain(link.HeroData.Attributes, triggersThisRound);
            triggersThisRound = 0;
        }
    }

    private void AbsorbStats(EntityController dying)
    {
        if (dying != entity && dying.Team == entity.Team && dying.IsOfTag(UnitTags.Hero))
        {
            var fallen = dying.Require<AttributeController>();
            // At 25 percent, a fallen hero's 40 adds 10.
            Array.ForEach(PowerKeys, key => attributeController.AddAttributeValue(key, fallen.GetAttribute(key).Value * statStealConversion / 100));
        }
    }
}
