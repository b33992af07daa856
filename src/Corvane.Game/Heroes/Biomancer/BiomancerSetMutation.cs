namespace Corvane.Game.Heroes;

/// <summary>
/// Hands the Biomancer's chosen mutation to the Krasis he raises: Poison adds magic, Mother haste, Frog armour. The
/// den's copier is set to its own entries plus this one, so starting twice, or a second Biomancer, never piles bonuses up.
/// </summary>
public sealed class BiomancerSetMutation : Component
{
    [Authored] public CopyOwnerAttributes krasisAttributeCopier = null!;

    /// <summary>One bonus for each mutation, Poison, Mother and Frog in that order.</summary>
    [Authored]
    public List<AttKeyValue> attributesToScale =
    [
        new(AttributeConstants.MagicDamage, new AttributeValue(7f, 0f)),
        new(AttributeConstants.Cooldown, new AttributeValue(0f, 75f)),
        new(AttributeConstants.Armor, new AttributeValue(3f, 0f)),
    ];

    private AttributeController attributeController = null!;

    protected override void Created() => attributeController = this.RequirePlugged<AttributeController>();

    protected override void Started()
    {
        int mutation = KrasisLooks.Read(attributeController, KrasisLooks.MutationKey);
        bool isMutated = mutation is >= KrasisLooks.Poison and <= KrasisLooks.Frog && attributesToScale.Count >= mutation;
        krasisAttributeCopier.SetExtra(isMutated ? attributesToScale[mutation - 1] : null);
    }
}
