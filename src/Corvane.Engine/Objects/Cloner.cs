/*
 * Clones a scene object with its components and children in two passes. CopyTree first builds the
 * whole new tree and records in counterparts which new node stands for which old one; only then do
 * the per-type copiers fill in component members, since a member may refer to a node anywhere in
 * the tree. Those copiers are emitted as IL and call back into Copy, which keeps, redirects or
 * duplicates each value. ValueCopiers and Pool are unlocked, so Clone must run on one thread at a
 * time.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Engine;

/// <summary>
/// Copies an object tree. Authored values are copied deep, references into the tree are turned to the copy, and
/// references out of it, to assets and to templates built later are kept. What to do for each type is worked out once.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Kept]
    private static readonly ConcurrentDictionary<Type, Action<object, object, Cloner>> ComponentCopiers = [];

    [Kept]
    private static readonly Dictionary<Type, Func<Cloner, object, object?>> ValueCopiers = [];

    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Own)!.CreateDelegate<Func<object, object>>();

    private static readonly Stack<Cloner> Pool = [];

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public static T Clone<T>(T source) where T : class, ISceneNode
    {
        ArgumentNullException.ThrowIfNull(source);
        // A clone begun while another is under way, say from a property setter, gets its own
        // cloner, so their maps never mix. After an exception the cloner is not put back, and its
        // half-filled maps go with it.
        var cloner = Pool.TryPop(out var pooled) ? pooled : new Cloner();
        cloner.CopyTree(source.SceneObject, parent: null);
        foreach (var (from, to) in cloner.components)
        {
            CopierFor(from.GetType())(from, to, cloner);
        }

        var clone = (T)cloner.counterparts[source];
        cloner.counterparts.Clear();
        cloner.components.Clear();
        Pool.Push(cloner);
        return clone;
    }

    public T Copy<T>(T value)
    {
        if (value is null || Plain<T>.Is)
        {
            return value;
        }

        if (value is ISceneNode)
        {
            return counterparts.TryGetValue(value, out var counterpart) ? (T)counterpart : value;
        }

        // Only nodes are looked up in counterparts, so a list reached through two members becomes
        // two separate lists.
        var type = value.GetType();
        if (!ValueCopiers.TryGetValue(type, out var copier))
        {
            ValueCopiers[type] = copier = BuildValueCopier(type);
        }

        return (T)copier(this, value)!;
    }

    /// <summary>Safe on any thread, so that it can be worked out ahead.</summary>
    internal static Action<object, object, Cloner> CopierFor(Type component) =>
        ComponentCopiers.GetOrAdd(component, static type => Emit(type, AuthoredMember.Of(type).Select(member => member.Info).Concat(CopiedMembers(type))));

    private static IEnumerable<MemberInfo> CopiedMembers(Type? type) => type is null ? []
        : CopiedMembers(type.BaseType).Concat(type.GetFields(Own).Concat<MemberInfo>(type.GetProperties(Own)).Where(member => member.IsDefined(typeof(CopiedAttribute))));

    private void CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, source.Transform.Copy()) { Tags = source.Tags, Layer = source.Layer };
        copy.MakeRoom(source.ComponentSpan.Length, source.ChildSpan.Length);
        copy.SetActive(source.IsActiveSelf);
        parent?.AttachChild(copy);
        counterparts[source] = copy;
        counterparts[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentSpan)
        {
            // This runs the parameterless constructor, so fields marked neither authored nor
            // copied start as in a new component, not as in the source.
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            twin.IsSwitchedOn = component.IsSwitchedOn;
            counterparts[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in source.ChildSpan)
        {
            CopyTree(child, copy);
        }
    }

    /// <summary>
    /// Decides whether source and copy may share a value. Primitives must be tested before the
    /// field walk, as int itself has a field of type int and would recurse without end. A struct is
    /// plain only if all its fields are: one of two floats is, one holding a list is not.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(IDeferred))
        || type.IsAssignableTo(typeof(MemberInfo)) || (type.IsValueType && FieldsOf(type).All(field => IsPlain(field.FieldType)));

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(Own).Concat(FieldsOf(type.BaseType));

    private static Func<Cloner, object, object?> BuildValueCopier(Type type)
    {
        if (IsPlain(type))
        {
            return (_, value) => value;
        }

        // A delegate comes out null, so a clone starts without the source's subscribers.
        if (type.IsAssignableTo(typeof(Delegate)))
        {
            return (_, _) => null;
        }

        // The exact generic type is compared: a class derived from List falls through to the
        // field-by-field copy below.
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var collectionCopier = type.IsArray ? nameof(CopyArray)
            : definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : null;
        if (collectionCopier is not null)
        {
            return typeof(Cloner).GetMethod(collectionCopier, Own)!
                .MakeGenericMethod(type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments)
                .CreateDelegate<Func<Cloner, object, object?>>();
        }

        // The shallow copy already carries the plain fields, so only the others need work. For a
        // bound call in BoundActions that means Target and Arguments, while Singleton and Method
        // are shared.
        var deepen = Emit(type, FieldsOf(type).Where(field => !IsPlain(field.FieldType)));
        return (cloner, value) =>
        {
            var copy = ShallowCopy(value);
            deepen(value, copy, cloner);
            return copy;
        };
    }

    /// <summary>Emits <c>to.member = cloner.Copy(from.member)</c> for each member.</summary>
    private static Action<object, object, Cloner> Emit(Type type, IEnumerable<MemberInfo> members)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(Cloner)], typeof(Cloner).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        // Unbox yields a pointer into the box, so a write to a struct's field lands in the copy
        // that the caller holds, not in a temporary.
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        var end = code.DefineLabel();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Brfalse, end);
        foreach (var member in members)
        {
            var (field, property) = (member as FieldInfo, member as PropertyInfo);
            var memberType = field?.FieldType ?? property!.PropertyType;
            var isDeep = !IsPlain(memberType);
            // The order on the stack matters: the target goes first and stays beneath until the
            // store, while Copy consumes the cloner and the source's value above it.
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(cast, type);
            if (isDeep)
            {
                code.Emit(OpCodes.Ldarg_2);
            }

            code.Emit(OpCodes.Ldarg_0);
            code.Emit(cast, type);
            Access(OpCodes.Ldfld, property?.GetMethod);
            if (isDeep)
            {
                // GetMethod without flags finds only public methods and fails on overloads, so
                // Copy must stay public and the only one of its name.
                code.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Copy))!.MakeGenericMethod(memberType));
            }

            Access(OpCodes.Stfld, property?.SetMethod);

            void Access(OpCode onField, MethodInfo? accessor)
            {
                if (field is not null)
                {
                    code.Emit(onField, field);
                }
                else
                {
                    code.Emit(OpCodes.Callvirt, accessor!);
                }
            }
        }

        code.MarkLabel(end);
        code.Emit(OpCodes.Ret);
        var copier = method.CreateDelegate<Action<object, object, Cloner>>();

        // A call with nothing to copy has it compiled now, on this thread.
        copier(null!, null!, null!);
        return copier;
    }

    private object CopyArray<T>(object source)
    {
        var items = (T[])source;
        // An empty array has nothing in it to change, so source and copy share it.
        var copy = items.Length == 0 ? items : new T[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            copy[i] = Copy(items[i]);
        }

        return copy;
    }

    private object CopyList<T>(object source)
    {
        var items = (List<T>)source;
        var copy = new List<T>(items.Count);
        foreach (var item in items)
        {
            copy.Add(Copy(item));
        }

        return copy;
    }

    private object CopySet<T>(object source) => ((HashSet<T>)source).Select(Copy).ToHashSet(((HashSet<T>)source).Comparer);

    private object CopyDictionary<TKey, TValue>(object source) where TKey : notnull
    {
        var entries = (Dictionary<TKey, TValue>)source;
        // Keys go through Copy too, so an entry keyed by a node of the tree is found under that
        // node's copy.
        return entries.ToDictionary(entry => Copy(entry.Key), entry => Copy(entry.Value), entries.Comparer);
    }

    /// <summary>
    /// Holds the answer of IsPlain once per T, so the walk over a struct's fields is not repeated
    /// for each value copied.
    /// </summary>
    private static class Plain<T>
    {
        public static readonly bool Is = IsPlain(typeof(T));
    }
}
