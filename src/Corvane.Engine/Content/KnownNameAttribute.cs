namespace Corvane.Engine;

/// <summary>
/// Marks an authored string, a list of strings or a parameter of an action as names that a list must know, such as
/// the names of scenes. The content check asks the list about every name that content writes there.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class KnownNameAttribute(Type list) : Attribute
{
    /// <summary>An <see cref="IKnownNames"/> with a constructor that takes nothing.</summary>
    public Type List { get; } = list;
}

/// <summary>The names that one kind of reference may use.</summary>
public interface IKnownNames
{
    /// <summary>What the names are, as in "There is no {Kind} 'x'".</summary>
    string Kind { get; }

    /// <summary>Asked once all content has loaded.</summary>
    bool Knows(ContentCheck check, string name);
}
