namespace Corvane.Engine;

/// <summary>Marks static data that is a cache for the whole process, which <see cref="StaticState"/> leaves alone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class KeptAttribute : Attribute;
