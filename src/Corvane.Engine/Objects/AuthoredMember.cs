using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// A field or property that content can set: on a component those marked <see cref="AuthoredAttribute"/>, on a plain
/// record or an asset every public, writable one as well.
/// </summary>
internal sealed class AuthoredMember
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Kept]
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Cache = [];

    private bool? isRequired;
    private bool? isNeverNull;

    private AuthoredMember(MemberInfo info)
    {
        Info = info;
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
        IsTextKey = info.IsDefined(typeof(TextKeyAttribute));
        KnownNames = info.GetCustomAttribute<KnownNameAttribute>()?.List;
    }

    public MemberInfo Info { get; }

    public Type Type { get; }

    public bool IsTextKey { get; }

    /// <summary>The list that must know the names written here, if any.</summary>
    public Type? KnownNames { get; }

    public string Name => Info.Name;

    /// <summary>Marked as authored and declared as never null.</summary>
    public bool IsRequired => isRequired ??= !Type.IsValueType
        && Info.GetCustomAttribute<AuthoredAttribute>() is { Optional: false }
        && Nullability.ReadState == NullabilityState.NotNull;

    /// <summary>Declared as never null: content may leave it out, for its default, but not write it empty.</summary>
    public bool IsNeverNull => isNeverNull ??= !Type.IsValueType && Nullability.WriteState == NullabilityState.NotNull;

    private NullabilityInfo Nullability => Info is FieldInfo info
        ? new NullabilityInfoContext().Create(info)
        : new NullabilityInfoContext().Create((PropertyInfo)Info);

    /// <summary>Base class members first.</summary>
    public static AuthoredMember[] Of(Type type) => Cache.TryGetValue(type, out var members) ? members : Find(type);

    private static AuthoredMember[] Find(Type type)
    {
        var own = type.GetFields(Own).Concat<MemberInfo>(type.GetProperties(Own))
            .Where(info => info.IsDefined(typeof(AuthoredAttribute), inherit: false) || (!type.IsAssignableTo(typeof(Component)) && IsPublic(info)))
            .Select(info => new AuthoredMember(info));
        AuthoredMember[] all = [.. type.BaseType is { } baseType ? Of(baseType) : [], .. own];
        return Cache.GetOrAdd(type, all);
    }

    /// <summary>An exact match wins; otherwise case is ignored, so that content can keep to camel case.</summary>
    public static AuthoredMember? Named(Type type, string name)
    {
        AuthoredMember? alike = null;
        foreach (var member in Of(type))
        {
            if (member.Name == name)
            {
                return member;
            }

            alike = member.Name.Equals(name, StringComparison.OrdinalIgnoreCase) ? member : alike;
        }

        return alike;
    }

    public object? Read(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Write(object owner, object? value)
    {
        (Info as FieldInfo)?.SetValue(owner, value);
        (Info as PropertyInfo)?.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static bool IsPublic(MemberInfo info) =>
        info is FieldInfo { IsPublic: true } || (info is PropertyInfo { SetMethod.IsPublic: true } property && property.GetIndexParameters().Length == 0);
}
