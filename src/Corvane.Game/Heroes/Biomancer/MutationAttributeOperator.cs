/*
 * Builds the pet's attribute table from nothing each time one of its sources changes, with
 * Recompute as the one place where the numbers are put together. Changes to the parent's inherited
 * attributes, its level or the party's attributes all lead there. Party membership starts through
 * EnterParty, either by way of the hero's tooltipChildren or, when no hero operator is found,
 * straight from Created. Destroyed undoes the registration and the subscriptions.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// The Krasis's numbers for its tooltip: what it inherits from the Biomancer, its own by level, and once he is in the
/// party a share of the party's items.
/// </summary>
public sealed class MutationAttributeOperator : Component, IEnterParty
{
    [Authored] public float factor = 1f;

    /// <summary>The share in a duel; negative for the usual one.</summary>
    [Authored] public float factorDuel = -1f;

    [Authored] public List<string> hereditaryAttributesRework = [AttributeConstants.MaxHealth];

    [Authored]
    public List<AttKeyValueList> normalAttributes =
    [
        new(AttributeConstants.MaxHealth, [10, 20, 30]),
        new(AttributeConstants.AttackDamage, [3, 5, 7]),
    ];

    [Authored]
    public List<AttKeyValueList> duelAttributes =
    [
        new(AttributeConstants.MaxHealth, [20, 35, 40]),
        new(AttributeConstants.AttackDamage, [5, 8, 11]),
    ];

    /// <summary>The Biomancer record's table; by default that of the choice this sheet belongs to.</summary>
    [Authored] public AttributeController? parentAttributeController;

    private AttributeController attributeController = null!;
    private bool inParty;

    /// <summary>
    /// A duel share of 0 is a real value and gives nothing from the items; only a negative one
    /// falls back to factor.
    /// </summary>
    public float Factor => DuelProgressManager.IsGameModeDuel && factorDuel >= 0f ? factorDuel : factor;

    public void EnterParty(bool isLoad)
    {
        // Subscribes on the first entry only. A second handler would rebuild twice for each
        // change, and Destroyed takes off just one.
        if (!inParty)
        {
            ItemManager.OnPartyAttributeChange += PartyChanged;
        }

        inParty = true;
        Recompute();
    }

    public void Recompute()
    {
        // Without a parent there is no level or inheritance to work from, so the table is left
        // untouched.
        if (!parentAttributeController.Exists())
        {
            return;
        }

        // What follows adds to the table, so without this clearing each rebuild would pile its
        // values on the last ones.
        attributeController.ClearAllAttributes();
        // The level is copied before the lists are read, since it picks the entry taken from each.
        attributeController.SetLevel(parentAttributeController.GetLevel());
        int level = attributeController.GetLevel();
        foreach (var key in hereditaryAttributesRework)
        {
            attributeController.AddAttributeValue(key, parentAttributeController.GetAttribute(key));
        }

        foreach (var list in DuelProgressManager.IsGameModeDuel ? duelAttributes : normalAttributes)
        {
            attributeController.AddAttributeValue(list.GetAttKeyLevel(level));
        }

        // Until the hero is in the party, the sheet shows only the inherited and level numbers.
        if (inParty)
        {
            ItemManager.Instance.OrNull()?.ReceivePartyItems(attributeController, Factor);
        }
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        // An authored parent comes first. Otherwise the table is taken from the choice, which must
        // have been given it by now.
        if (!parentAttributeController.Exists())
        {
            parentAttributeController = this.GetComponentPlugged<MutationSelectionController>()?.AttributeController;
        }

        if (parentAttributeController.OrNull()?.Get<TooltipAttributeOperator>() is { } heroOperator)
        {
            heroOperator.tooltipChildren.Add(this);
        }
        else
        {
            EnterParty(isLoad: false);
        }
    }

    protected override void Started()
    {
        if (parentAttributeController.Exists())
        {
            parentAttributeController.OnAttributeChange += ParentChanged;
            parentAttributeController.OnLevelChange += ParentLevelChanged;
        }

        // The subscriptions report later changes only, so one rebuild is queued for the values
        // that already stand.
        StartRoutine(BrumelExtensions.Wait1Frame(Recompute));
    }

    protected override void Destroyed()
    {
        // A choice's sheet goes with the choice; the hero must not go on telling it of the party.
        parentAttributeController.OrNull()?.Get<TooltipAttributeOperator>()?.tooltipChildren.Remove(this);
        // Harmless when EnterParty never ran, as removing an absent handler does nothing.
        ItemManager.OnPartyAttributeChange -= PartyChanged;
        if (parentAttributeController.Exists())
        {
            parentAttributeController.OnAttributeChange -= ParentChanged;
            parentAttributeController.OnLevelChange -= ParentLevelChanged;
        }
    }

    private void ParentChanged(string key)
    {
        // Other keys of the parent do not enter this sheet, so they cost no rebuild.
        if (hereditaryAttributesRework.Contains(key))
        {
            Recompute();
        }
    }

    private void ParentLevelChanged(int level) => Recompute();

    /// <summary>
    /// The details of the change are not needed, because the party's share is taken anew as a
    /// whole.
    /// </summary>
    private void PartyChanged(string key, AttributeValue value, bool removing) => Recompute();
}
