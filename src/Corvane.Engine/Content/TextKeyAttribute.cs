namespace Corvane.Engine;

/// <summary>Marks an authored string, or list of strings, as keys that the English table must have.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;
