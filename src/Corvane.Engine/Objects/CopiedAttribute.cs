namespace Corvane.Engine;

/// <summary>
/// Marks a field or property of a component that content never sets but that a clone copies as it does authored ones,
/// references into the tree turned to the copy's. It is copied after every authored member.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CopiedAttribute : Attribute;
