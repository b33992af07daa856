using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Corvane.Engine;

/// <summary>The types that content may name: only those of the engine and of the assemblies the host gave it.</summary>
[Kept]
internal static class ContentTypes
{
    private static Assembly[] assemblies = [];
    private static Lazy<ILookup<string, Type>> byName = new(Type.EmptyTypes.ToLookup(type => type.Name));

    /// <summary>Where the types of each name are declared, read from the metadata without loading a single type.</summary>
    private static Lazy<Dictionary<string, List<Declaration>>> declared = new(new Dictionary<string, List<Declaration>>());

    /// <summary>
    /// The types of each name asked for, loaded when it is first asked for: loading every type, as <see cref="All"/>
    /// does, costs a launch more than the first scene uses.
    /// </summary>
    private static ConcurrentDictionary<string, Type[]> named = [];

    /// <summary>What <see cref="Find"/> found, since loading asks the same again and again.</summary>
    private static readonly Dictionary<(string Name, Type Kind), Type?> Found = [];

    public static IEnumerable<Type> All => byName.Value.SelectMany(types => types);

    public static void Use(IEnumerable<Assembly> others)
    {
        Assembly[] wanted = [typeof(ContentTypes).Assembly, .. others];
        if (!wanted.SequenceEqual(assemblies))
        {
            assemblies = wanted;
            byName = new(() => wanted.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters).ToLookup(type => type.Name));
            // Read when first asked for, which at launch is on the thread that loads the first scene.
            declared = new(() => Declared(wanted));
            named = [];
            Found.Clear();
        }
    }

    public static bool IsOurs(Type type) => assemblies.Contains(type.Assembly);

    public static IEnumerable<Type> Named(string name) => named.GetOrAdd(name, static name =>
        [.. declared.Value.GetValueOrDefault(name, []).Select(type => type.Module.ResolveType(type.Token)).Where(type => !type.ContainsGenericParameters)]);

    /// <summary>The type of that name that can be made and is a <paramref name="kind"/>.</summary>
    public static Type? Find(string name, Type kind, Origin origin)
    {
        if (Found.TryGetValue((name, kind), out var found))
        {
            return found;
        }

        var matches = Named(name).Where(type => !type.IsAbstract && type.IsAssignableTo(kind)).ToList();
        return matches.Count <= 1 ? Found[(name, kind)] = matches.FirstOrDefault() : throw new ContentException($"More than one type is called '{name}'.", origin);
    }

    /// <summary>
    /// Every type that the assemblies declare, but those that stand for the modules themselves, in the order they are
    /// declared. Plain loops over types of our own: generic code over anything else is compiled as it first runs, which at
    /// launch costs more than the reading.
    /// </summary>
    private static unsafe Dictionary<string, List<Declaration>> Declared(Assembly[] assemblies)
    {
        Dictionary<string, List<Declaration>> declared = [];
        foreach (var assembly in assemblies)
        {
            if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            {
                foreach (var type in assembly.GetTypes())
                {
                    Add(type.Name, new Declaration(type.Module, type.MetadataToken));
                }

                continue;
            }

            var reader = new MetadataReader(blob, length);
            foreach (var handle in reader.TypeDefinitions)
            {
                if (MetadataTokens.GetRowNumber(handle) > 1)
                {
                    Add(reader.GetString(reader.GetTypeDefinition(handle).Name), new Declaration(assembly.ManifestModule, MetadataTokens.GetToken(handle)));
                }
            }
        }

        return declared;

        void Add(string name, Declaration declaration)
        {
            if (!declared.TryGetValue(name, out var all))
            {
                declared[name] = all = [];
            }

            all.Add(declaration);
        }
    }

    private readonly record struct Declaration(Module Module, int Token);
}
