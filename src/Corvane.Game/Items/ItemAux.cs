namespace Corvane.Game.Items;

/// <summary>One effect of an item, written as <c>[on-tag-tag:] [party] key value[%]</c>.</summary>
public sealed class ItemAux : IChecked
{
    private const string PartyWord = "party";
    private const string RestrictionPrefix = "on-";

    public ItemGroupType Group;

    /// <summary>It applies only while the carrier has one of these tags; with none, always.</summary>
    public List<string> Restrictions = [];
    public AttributeKeyValue Attribute = new();

    public static ItemAux Parse(string line) => TryParse(line) ?? throw new FormatException($"'{line}' is not an effect such as 'ad 3' or 'on-front: party hp 10%'.");

    /// <summary>Null for a line that is too short to say anything.</summary>
    public static ItemAux? TryParse(string line)
    {
        var effect = new ItemAux();
        var words = line.Split(' ');
        if (words[0].StartsWith(RestrictionPrefix, StringComparison.Ordinal))
        {
            effect.Restrictions = [.. words[0][RestrictionPrefix.Length..].Replace(":", "").Split('-')];
            words = words[1..];
        }

        if (words is [PartyWord, ..] || line.StartsWith($"{PartyWord}:", StringComparison.Ordinal))
        {
            effect.Group = ItemGroupType.Party;
            words = words[1..];
        }

        if (words is not [var key, var value, ..])
        {
            return null;
        }

        effect.Attribute = new AttributeKeyValue(key, AttributeValue.Parse(value.Trim()));
        return effect;
    }

    public void Check(ContentCheck check)
    {
        Restrictions.ForEach(tag => check.NeedsName<UnitTag>(tag));
        check.NeedsName<AttributeKey>(Attribute.Key);
    }

    /// <summary>A line with a colon is an effect only if it starts like one.</summary>
    public static bool IsEffectPrefix(string beforeColon) => beforeColon == PartyWord || beforeColon.StartsWith(RestrictionPrefix, StringComparison.Ordinal);
}
