namespace Corvane.Game.Heroes;

/// <summary>Starts a summoned unit from its owner's values: each listed attribute is the owner's plus the listed amount.</summary>
public sealed class CopyOwnerAttributes : Component
{
    [Authored]
    public List<AttKeyValue> AttributesToScale =
        [new(KrasisLooks.MutationKey, default), new(AttributeConstants.MaxHealth, new AttributeValue(20f, 0f))];

    private List<AttKeyValue>? ownEntries;

    /// <summary>
    /// The listed entries as written, plus one more: a den shared by several summoners, or asked at every start, keeps
    /// its own entries and only the newest extra.
    /// </summary>
    public void SetExtra(AttKeyValue? extra)
    {
        ownEntries ??= [.. AttributesToScale];
        AttributesToScale = extra is null ? [.. ownEntries] : [.. ownEntries, extra];
    }

    protected override void Created()
    {
        if (this.GetComponentPlugged<EntityController>()?.GetOwner() is not { } owner || !owner.Exists()
            || owner.Get<AttributeController>() is not { } ownerAttributes
            || this.GetComponentPlugged<AttributeController>() is not { } attributes)
        {
            return;
        }

        foreach (var entry in AttributesToScale)
        {
            attributes.SetAttribute(entry.Key, entry.Value + ownerAttributes.GetAttribute(entry.Key));
        }
    }
}
