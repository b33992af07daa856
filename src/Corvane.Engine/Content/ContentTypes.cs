using System.Reflection;

namespace Corvane.Engine;

/// <summary>The types that content may name: only those of the engine and of the assemblies the host gave it.</summary>
[Kept]
internal static class ContentTypes
{
    private static Assembly[] assemblies = [];
    private static Lazy<ILookup<string, Type>> byName = new(Type.EmptyTypes.ToLookup(type => type.Name));

    /// <summary>What <see cref="Find"/> found, since loading asks the same again and again.</summary>
    private static readonly Dictionary<(string Name, Type Kind), Type?> Found = [];

    public static IEnumerable<Type> All => byName.Value.SelectMany(types => types);

    public static void Use(IEnumerable<Assembly> others)
    {
        Assembly[] wanted = [typeof(ContentTypes).Assembly, .. others];
        if (!wanted.SequenceEqual(assemblies))
        {
            assemblies = wanted;
            // Scanned when first asked for, which at launch is on the thread that loads the first scene.
            byName = new(() => wanted.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters).ToLookup(type => type.Name));
            Found.Clear();
        }
    }

    public static bool IsOurs(Type type) => assemblies.Contains(type.Assembly);

    public static IEnumerable<Type> Named(string name) => byName.Value[name];

    /// <summary>The type of that name that can be made and is a <paramref name="kind"/>.</summary>
    public static Type? Find(string name, Type kind, Origin origin)
    {
        if (Found.TryGetValue((name, kind), out var found))
        {
            return found;
        }

        var matches = byName.Value[name].Where(type => !type.IsAbstract && type.IsAssignableTo(kind)).ToList();
        return matches.Count <= 1 ? Found[(name, kind)] = matches.FirstOrDefault() : throw new ContentException($"More than one type is called '{name}'.", origin);
    }
}
