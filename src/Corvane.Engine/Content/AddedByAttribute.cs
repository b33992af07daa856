namespace Corvane.Engine;

/// <summary>
/// Marks a component that no content writes because code adds it: the named component puts it on the objects it
/// works on. The content check counts it as used wherever content uses that one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class AddedByAttribute(Type adder) : Attribute
{
    public Type Adder { get; } = adder;
}
