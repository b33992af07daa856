namespace Corvane.Game.Combat;

/// <summary>How strongly an attribute counts towards a damage, a heal or a cooldown.</summary>
public sealed class AttributeScale : IChecked
{
    /// <summary>The attribute's key.</summary>
    [Authored] public string Type = AttributeConstants.AttackDamage;

    /// <summary>The percentage that counts, by level; the last entry serves all higher levels.</summary>
    [Authored] public List<float> Scale = [100f];

    /// <summary>Reads the form content uses: "ap 50", "ad 50/75/100", or a key alone for its full strength.</summary>
    public static AttributeScale Parse(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [string key] => new() { Type = key },
        [string key, string percentages] => new() { Type = key, Scale = [.. percentages.Split('/').Select(Percentage)] },
        _ => throw new FormatException($"'{text}' is not an attribute scale such as 'ap 50' or 'ad 50/75/100'."),
    };

    /// <summary>The part of the attribute's worth that counts at the unit's level.</summary>
    public float AmountOf(AttributeController attributes) =>
        attributes.GetAttribute(Type).Value * Scale.SafeIndex(attributes.GetLevel()) / 100f;

    /// <summary>The attribute with its flat part and its percentage both scaled for the unit's level.</summary>
    public AttributeValue ShareOf(AttributeController attributes) =>
        attributes.GetAttribute(Type) * Scale.SafeIndex(attributes.GetLevel()) / 100f;

    public void Check(ContentCheck check) => check.NeedsName<AttributeKey>(Type, nameof(Type));

    private static float Percentage(string word) =>
        Maths.TryRead(word.TrimEnd('%'), out float percentage) ? percentage : throw new FormatException($"'{word}' is not a percentage.");
}
