using System.Reflection;

namespace Corvane.Engine;

/// <summary>The part of a signal that content writes, and that a clone therefore keeps.</summary>
public abstract class BoundActions
{
    public bool HasBoundActions => Calls.Length > 0;

    internal Call[] Calls { get; set; } = [];

    private protected void RunBound(object? value)
    {
        foreach (var call in Calls)
        {
            var target = call.Singleton?.GetValue(null) as ISceneNode ?? call.Target;
            if (call.Method.IsStatic || target.Exists())
            {
                call.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, call.Arguments ?? [value], null);
            }
        }
    }

    /// <param name="Singleton">The static <c>Instance</c> that gives the target when the call is made.</param>
    /// <param name="Arguments">Null to pass the signal's value.</param>
    internal sealed record Call(ISceneNode? Target, PropertyInfo? Singleton, MethodInfo Method, object?[]? Arguments);
}
