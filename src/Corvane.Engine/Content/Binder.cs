using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Turns written values into the types of the fields they are for.</summary>
/// <param name="host">The object whose component is being filled; null in a definition.</param>
internal sealed class Binder(ObjectDraft? host)
{
    /// <summary>Each value of an enum by the way it was written: content writes the same few over and over, and parsing one is slow.</summary>
    [Kept]
    private static readonly ConcurrentDictionary<(Type Type, string Text), object> Enums = [];

    /// <summary>What loading asks of each type again and again, and reflection is slow to answer.</summary>
    [Kept]
    private static readonly ConcurrentDictionary<Type, Shape> Shapes = [];

    /// <summary>A value that must be there: an empty one is refused.</summary>
    public T Read<T>(Value value) => Read(value, typeof(T)) is T read ? read : throw value.Error("Expected a value here, not an empty one.");

    public object? Read(Value value, Type type)
    {
        try
        {
            return Convert(value, type);
        }
        catch (Exception exception) when (exception is ContentException { Origin: null } or FormatException or OverflowException or ArgumentException)
        {
            throw value.Error((exception as ContentException)?.Problem ?? exception.Message);
        }
        catch (ContentException exception) when (exception.Origin == value.Origin && value.Blame != value.Origin)
        {
            throw new ContentException(exception.Problem, value.Blame);
        }
    }

    /// <summary>Sets the members of a component, definition or record from a mapping.</summary>
    public void Fill(object target, Value source)
    {
        var type = target.GetType();

        // Only a check goes on past a member that failed, and must not call it missing as well.
        HashSet<AuthoredMember>? failed = Content.Recovery is null ? null : [];
        foreach (var (key, value) in source.Entries)
        {
            Content.Survive(value.Blame, (this, target, key, value, failed), static fill => fill.Item1.FillOne(fill.target, fill.key, fill.value, fill.failed));
        }

        foreach (var member in AuthoredMember.Of(type))
        {
            // Whether it is required goes first: reading a property may do work, such as building a deferred template.
            if (!member.Type.IsValueType && failed?.Contains(member) != true && member.IsRequired && member.Read(target) is null)
            {
                Content.Survive(source.Blame, (source, type, member), static missing => throw missing.source.Error($"{missing.type.Name} needs a value for '{missing.member.Name}'."));
            }
        }

        Content.Watcher?.Invoke(target, source);
    }

    private void FillOne(object target, YamlScalar key, Value value, HashSet<AuthoredMember>? failed)
    {
        var type = target.GetType();
        if (AuthoredMember.Named(type, key.Text) is { } member)
        {
            failed?.Add(member);
            if (value.IsNull && member.IsNeverNull && ItemType(member.Type) is null)
            {
                throw value.Error($"{type.Name} cannot have an empty '{key.Text}': give it a value, or leave it out.");
            }

            member.Write(target, Read(value, member.Type));
            failed?.Remove(member);
        }
        else if (target is Component component && key.Text == "switchedOn")
        {
            component.IsSwitchedOn = Read<bool>(value);
        }
        else if (target is not Component || key.Text != "as")
        {
            var known = string.Join(", ", AuthoredMember.Of(type).Select(each => each.Name));
            throw new ContentException($"{type.Name} has no field '{key.Text}'; it has: {known}.", key.Origin);
        }
    }

    public void Define(Asset definition, Value source)
    {
        Fill(definition, source);
        try
        {
            definition.FinishLoading();
        }
        catch (ContentException exception) when (exception.Origin is null)
        {
            throw source.Error(exception.Problem);
        }
    }

    /// <summary>An empty definition or record of the type that a mapping names, or else of the one expected.</summary>
    public static object Create(Value source, Type expected)
    {
        var type = source.Tag is { } tag
            ? ContentTypes.Find(tag, expected, source.Origin) ?? throw source.Error($"'{tag}' is not a kind of {expected.Name}.")
            : expected;
        var shape = ShapeOf(type);
        if (type.IsAbstract || !ContentTypes.IsOurs(type) || shape.HasFileFormat)
        {
            throw source.Error($"A {type.Name} cannot be written out as a mapping{(type.IsAbstract ? " without its !Type" : "")}.");
        }

        return shape.CanConstruct ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>The type of the items, if content writes this type as a list.</summary>
    public static Type? ItemType(Type type) => ShapeOf(type).ItemType;

    private static Shape ShapeOf(Type type) => Shapes.TryGetValue(type, out var shape) ? shape : Shapes.GetOrAdd(type, new Shape(type));

    private static bool IsSceneType(Type type) => type.IsAssignableTo(typeof(ISceneNode)) || (type.IsInterface && ContentTypes.IsOurs(type));

    private static object ReadPrimitive(string text, Type type)
    {
        try
        {
            // The framework reads NaN and Infinity as numbers, and a number too large for a float as Infinity.
            object read = System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            return read is float single && !float.IsFinite(single) || read is double number && !double.IsFinite(number)
                ? throw new ContentException($"Expected a finite number, not '{text}'.")
                : read;
        }
        catch (FormatException)
        {
            var wanted = type == typeof(bool) ? "true or false" : type == typeof(float) || type == typeof(double) ? "a number" : "a whole number";
            throw new ContentException($"Expected {wanted}, not '{text}'.");
        }
    }

    private static object ReadEnum(Value value, Type type)
    {
        var text = string.Join(',', value.Items.Select(item => item.Text.Replace("-", "")));
        if (Enums.TryGetValue((type, text), out var known))
        {
            return known;
        }

        return Enum.TryParse(type, text, ignoreCase: true, out var parsed) && (Enum.IsDefined(type, parsed) || type.IsDefined(typeof(FlagsAttribute)))
            ? Enums[(type, text)] = parsed
            : throw value.Error($"'{text}' is not one of: {string.Join(", ", Enum.GetNames(type))}.");
    }

    private object? Convert(Value value, Type type)
    {
        if (value.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) && ItemType(type) is null)
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(string) => value.Text,
            { IsPrimitive: true } => ReadPrimitive(value.Text, type),
            { IsEnum: true } => ReadEnum(value, type),
            _ when type == typeof(Colour) => Palette.Read(value.Text),
            _ when type == typeof(Vector2) => ReadVector(value),
            _ when type == typeof(Vector3) => Read<float[]>(value) is [var x, var y, var z] ? new Vector3(x, y, z) : new Vector3(ReadVector(value), 0),
            _ when type.IsAssignableTo(typeof(BoundActions)) => new ActionBinder(host).Read(value, type),
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(value, type),
            _ when type.IsAssignableTo(typeof(IDeferred)) => ReadDeferred(value, type),
            _ when IsSceneType(type) => ReadNode(value, type),
            _ when ItemType(type) is { } item => ReadList(value, type, item),
            { GenericTypeArguments: [var key, var item] } when type.IsAssignableTo(typeof(IEnumerable)) => ReadDictionary(value, key, item),
            _ => ReadRecord(value, type),
        };
    }

    private Vector2 ReadVector(Value value) => Read<float[]>(value) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw value.Error("Expected [x, y] or one number for both."),
    };

    private object ReadAsset(Value value, Type type)
    {
        if (value.IsText)
        {
            return Content.Load(value.Text, type, value.Origin);
        }

        var definition = (Asset)Create(value, type);
        Define(definition, value);
        return definition;
    }

    private static IDeferred ReadDeferred(Value value, Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var path = value.Text;
        var deferred = (IDeferred)Activator.CreateInstance(type, flags, null, [path, value.Origin], null)!;

        // A file that is not there is a mistake now, whatever waits.
        if (Content.DefersTemplates && Content.Locate(path.Split(':', 2)[0], ".yaml", value.Origin) is not null)
        {
            Content.Defer(deferred);
        }
        else
        {
            deferred.Build();
        }

        return deferred;
    }

    private ISceneNode ReadNode(Value value, Type type)
    {
        if (value.IsText)
        {
            return References.As(type, References.Find(value, host) ?? throw value.Error($"Nothing is called '{value.Text}', here or in another file."));
        }

        if (value.IsTemplate)
        {
            var draft = Drafting.InPlace(value, host?.Name ?? type.Name);
            TemplateBuilder.CreateObjects(draft);
            TemplateBuilder.SetFields(draft);
            return References.As(type, draft.Built);
        }

        return host?.BuiltComponents.Find(built => built.Source == value).Component is { } component
            ? References.As(type, component)
            : throw value.Error(value.Tag is { } tag ? $"There is no component '{tag}' that can stand here." : $"Expected a {type.Name}: a path, a !Component or a template.");
    }

    private object ReadList(Value value, Type type, Type itemType)
    {
        var list = (IList)Activator.CreateInstance(ShapeOf(itemType).ListOfIt)!;
        var holdsNodes = IsSceneType(itemType);
        foreach (var item in holdsNodes ? value.Items.SelectMany(each => each.IsList ? each.Items : [each]) : value.Items)
        {
            Content.Survive(item.Blame, (this, item, list, itemType, holdsNodes), static read => read.Item1.ReadItem(read.item, read.list, read.itemType, read.holdsNodes));
        }

        if (!type.IsArray)
        {
            return type.IsInstanceOfType(list) ? list : Activator.CreateInstance(type, list)!;
        }

        var array = Array.CreateInstance(itemType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private void ReadItem(Value item, IList list, Type itemType, bool holdsNodes)
    {
        if (item.IsText && item.Text.Contains("*/", StringComparison.Ordinal) && Content.Matching(item.Text) is { Count: > 0 } files)
        {
            foreach (var file in files)
            {
                list.Add(Read(item with { Node = new YamlScalar(item.Origin, file, isPlain: true) }, itemType));
            }
        }
        else if (holdsNodes && item.IsText && item.Text.Contains('*'))
        {
            foreach (var node in References.FindAll(item, host))
            {
                list.Add(References.As(itemType, node));
            }
        }
        else
        {
            list.Add(Read(item, itemType));
        }
    }

    private IDictionary ReadDictionary(Value value, Type keyType, Type itemType)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, itemType))!;
        foreach (var (key, item) in value.Entries)
        {
            dictionary[Read(value with { Node = key }, keyType)!] = Read(item, itemType);
        }

        return dictionary;
    }

    /// <summary>A record with a static <c>Parse(string)</c> can also be written as one line of text.</summary>
    private object ReadRecord(Value value, Type type)
    {
        if (value.IsText && ShapeOf(type).Parse is { } parse)
        {
            var parsed = parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value.Text], null)!;
            Content.Watcher?.Invoke(parsed, value);
            return parsed;
        }

        var record = Create(value, type);
        Fill(record, value);
        return record;
    }

    /// <summary>The answers for one type, each worked out the first time it is asked for.</summary>
    private sealed class Shape(Type type)
    {
        private bool? hasFileFormat;
        private bool? canConstruct;
        private Type? listOfIt;
        private bool isParseFound;
        private MethodInfo? parse;

        public Type? ItemType { get; } =
            type.IsArray ? type.GetElementType()
            : type.GenericTypeArguments is [var item] && type.IsAssignableTo(typeof(IEnumerable)) ? item
            : null;

        public bool HasFileFormat => hasFileFormat ??= type.IsDefined(typeof(AssetFileAttribute));

        public bool CanConstruct => canConstruct ??= type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;

        /// <summary>A list with this type of item.</summary>
        public Type ListOfIt => listOfIt ??= typeof(List<>).MakeGenericType(type);

        public MethodInfo? Parse
        {
            get
            {
                if (!isParseFound)
                {
                    parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
                    isParseFound = true;
                }

                return parse;
            }
        }
    }
}
