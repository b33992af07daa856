namespace Corvane.Engine;

/// <summary>Marks a field or property that content may set and that a clone copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Content may leave this non-nullable reference unset, because code fills it in.</summary>
    public bool Optional { get; init; }
}
