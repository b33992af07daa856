namespace Corvane.Game.Items;

/// <summary>One effect of an item.</summary>
public sealed class ItemAux
{
    public ItemGroupType Group;

    /// <summary>It applies only while the carrier has one of these tags; with none, always.</summary>
    public List<string> Restrictions = [];
    public AttKeyValue Attribute = new();
}
