using System.Collections;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// Lets one process run many games. Every static field returns to the value it was first seen with; a collection,
/// or any other object with a <c>Clear()</c>, that was empty then is emptied again.
/// </summary>
[Kept]
public static class StaticState
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Assembly> Known = [];
    private static readonly List<Action> Restorers = [];

    /// <summary>Must first be called for an assembly before any of its statics has changed.</summary>
    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(StaticState).Assembly).Where(Known.Add))
        {
            var types = assembly.GetTypes().SelectMany(WithGenericBases).Distinct().Where(HoldsGameState);
            foreach (var field in types.SelectMany(type => type.GetFields(Any | BindingFlags.Static | BindingFlags.DeclaredOnly)))
            {
                Remember(field);
            }
        }

        Restorers.ForEach(restore => restore());
    }

    /// <summary>A base such as <c>Singleton&lt;T&gt;</c> has statics of its own for each class derived from it.</summary>
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            if (current.IsGenericType && Known.Contains(current.Assembly))
            {
                yield return current;
            }
        }
    }

    private static bool HoldsGameState(Type type) =>
        !type.ContainsGenericParameters && !type.FullName!.Contains('<') && !type.IsDefined(typeof(KeptAttribute));

    private static void Remember(FieldInfo field)
    {
        if (field.IsLiteral || field.IsDefined(typeof(KeptAttribute)))
        {
            return;
        }

        var first = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            Restorers.Add(() => field.SetValue(null, first));
        }

        if (first is Array array)
        {
            var items = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(items, array, items.Length));
        }
        else if (first is IList { Count: 0, IsFixedSize: false } list)
        {
            Restorers.Add(list.Clear);
        }
        else if (first?.GetType().GetMethod("Clear", Any | BindingFlags.Instance, Type.EmptyTypes) is { } clear
            && !(first is IEnumerable table && table.Cast<object>().Any()))
        {
            Restorers.Add(() => clear.Invoke(first, null));
        }
    }
}
