using System.Reflection;

namespace Corvane.Game.Core;

/// <summary>The attribute keys that content may write: the shared ones, and those that kits declare for themselves.</summary>
public sealed class AttributeKey : IKnownNames
{
    private HashSet<string>? known;

    public string Kind => "attribute key";

    /// <summary>The keys of <see cref="AttributeConstants"/>.</summary>
    public static IEnumerable<string> Shared => ConstantsOf(typeof(AttributeConstants));

    public bool Knows(ContentCheck check, string name) =>
        (known ??= [.. Shared, .. check.Loaded<AttributeController>().SelectMany(attributes => attributes.ownKeys)]).Contains(name);

    internal static IEnumerable<string> ConstantsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(constant => constant.IsLiteral && constant.FieldType == typeof(string))
        .Select(constant => (string)constant.GetRawConstantValue()!);
}

/// <summary>The tags that units can carry: their places in the party, the shared ones, and every tag that content gives a unit.</summary>
public sealed class UnitTag : IKnownNames
{
    private HashSet<string>? known;

    public string Kind => "unit tag";

    public bool Knows(ContentCheck check, string name) => (known ??=
    [
        .. TooltipAttributeOperator.PositionTags,
        .. AttributeKey.ConstantsOf(typeof(UnitTags)),
        .. check.Loaded<EntityController>().SelectMany(unit => unit.Tags),
    ]).Contains(name);
}
