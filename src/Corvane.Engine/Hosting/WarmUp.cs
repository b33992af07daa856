using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Corvane.Engine;

/// <summary>
/// Has idle cores do what the main thread would otherwise stall on at first use: compiling code and building art.
/// Nothing depends on it, so a host that no player watches need not begin it.
/// </summary>
[Kept]
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The first drawing costs as much as a hundred others, so one with a little of everything goes before any is needed.</summary>
    private const string FirstDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <defs><linearGradient id="fade"><stop offset="0" stop-color="#fff"/></linearGradient><path id="leaf" d="M0 0h4q2 2 0 4a2 2 0 0 1-4 0z"/></defs>
          <g stroke="#000" stroke-width="1" stroke-linejoin="round" transform="rotate(5)" opacity="0.5">
            <use href="#leaf"/><circle r="2" fill="#fff"/><ellipse rx="2" ry="1"/><rect width="4" height="4" rx="1" fill="url(#fade)"/>
          </g>
        </svg>
        """;

    private static BlockingCollection<SvgDrawing>? drawings;
    private static BlockingCollection<Type>? clonings;

    public static void Begin(EngineOptions options)
    {
        if (drawings is null)
        {
            // Newest first: what was loaded last is the likeliest to be painted next.
            drawings = new BlockingCollection<SvgDrawing>(new ConcurrentStack<SvgDrawing>());
            Assembly[] ours = [typeof(WarmUp).Assembly, .. options.Assemblies];
            InBackground(() => Compile([.. ours, typeof(SolverWorld).Assembly]));
            InBackground(() => Attempt(WriteFirstDocuments));
            InBackground(() => Attempt(SetUpCryptography));
            InBackground(() => PrepareCloning(ours));
            InBackground(() => Build(drawings));
            clonings = [];
            InBackground(() => PrepareCopiers(clonings));
        }
    }

    /// <summary>
    /// The template is being loaded ahead of its scene and will be cloned the moment that scene opens: the copiers of
    /// its components are made while the templates that it refers to load.
    /// </summary>
    internal static void ExpectCloning(SceneObject template)
    {
        if (clonings is not { } queue)
        {
            return;
        }

        HashSet<Type> types = [];
        Collect(template);
        void Collect(SceneObject node)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (types.Add(component.GetType()))
                {
                    queue.Add(component.GetType());
                }
            }

            foreach (var child in node.ChildSpan)
            {
                Collect(child);
            }
        }
    }

    /// <summary>The drawing has been loaded, so it is likely to be painted before long.</summary>
    internal static void Expect(SvgDrawing drawing) => drawings?.Add(drawing);

    private static void InBackground(ThreadStart work) => new Thread(work) { Name = "Warm-up", IsBackground = true }.Start();

    private static IEnumerable<Type> TypesOf(Assembly[] assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters);

    /// <summary>
    /// The start-up screen has the main thread loading for all it is worth, and the garbage of this work, collected
    /// meanwhile, would only hold it up: cloning and drawing are prepared for the scenes after it.
    /// </summary>
    private static void AwaitStartUp()
    {
        while (Scenes.Current.Length == 0 || Scenes.IsFirst)
        {
            Thread.Sleep(5);
        }
    }

    /// <summary>The first document that each writer writes pays for setting the writer up; the start-up screen writes the preferences and saves.</summary>
    private static void WriteFirstDocuments()
    {
        _ = new JsonObject { ["first"] = JsonValue.Create("document") }.ToString();
        _ = JObject.FromObject(new Dictionary<string, List<int>> { ["first"] = [1] }).ToString();
    }

    /// <summary>
    /// The start-up screen also makes the player's id and encrypts the saves. The first use of the system's
    /// cryptography loads and sets up its library, which would otherwise hold up one of those frames.
    /// </summary>
    private static void SetUpCryptography()
    {
        _ = RandomNumberGenerator.GetHexString(2);
        using var aes = Aes.Create();
        using var encryptor = aes.CreateEncryptor();
        _ = encryptor.TransformFinalBlock(new byte[16], 0, 16);
    }

    private static void PrepareCloning(Assembly[] assemblies)
    {
        AwaitStartUp();
        foreach (var type in TypesOf(assemblies).Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component))))
        {
            Attempt(() => Cloner.CopierFor(type));
        }
    }

    private static void PrepareCopiers(BlockingCollection<Type> waiting)
    {
        foreach (var type in waiting.GetConsumingEnumerable())
        {
            Attempt(() => Cloner.CopierFor(type));
        }
    }

    /// <summary>
    /// Every method with a body, found in the metadata. Reflection would make an object for each, which the game keeps
    /// while it runs: copying all of them from one generation of the heap to the next would hold up the loading thread.
    /// </summary>
    private static unsafe void Compile(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            {
                var methods = TypesOf([assembly])
                    .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                    .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
                foreach (var method in methods)
                {
                    Attempt(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
                }

                continue;
            }

            var reader = new MetadataReader(blob, length);
            var module = assembly.ManifestModule.ModuleHandle;
            foreach (var handle in reader.TypeDefinitions)
            {
                // The first row stands for the module itself; a type nested in a generic one has its parameters too.
                var type = reader.GetTypeDefinition(handle);
                if (MetadataTokens.GetRowNumber(handle) == 1 || type.GetGenericParameters().Count > 0)
                {
                    continue;
                }

                foreach (var method in type.GetMethods())
                {
                    var definition = reader.GetMethodDefinition(method);
                    if (definition.RelativeVirtualAddress != 0 && definition.GetGenericParameters().Count == 0)
                    {
                        Prepare(module, MetadataTokens.GetToken(method));
                    }
                }
            }
        }
    }

    private static void Prepare(ModuleHandle module, int token)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(module.ResolveMethodHandle(token));
        }
        catch (Exception)
        {
            // It fails again on the main thread when it is really needed, and is reported there.
        }
    }

    private static void Build(BlockingCollection<SvgDrawing> waiting)
    {
        // The start-up screen's own pictures are painted the moment its content is in. The first drawing costs them
        // nothing while that content loads, and far more than its garbage if they pay for it themselves.
        Attempt(PaintFirstDrawing);
        AwaitStartUp();
        foreach (var drawing in waiting.GetConsumingEnumerable())
        {
            Attempt(() => drawing.Build());

            // Drawings are built one at a time; the pause lets in a main thread that is waiting for its own.
            Thread.Sleep(1);
        }
    }

    /// <summary>Into a few pixels: building the picture wakes the drawing library, and painting it the rasteriser.</summary>
    private static void PaintFirstDrawing()
    {
        var drawing = new SvgDrawing(FirstDrawing);
        using var pixels = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(pixels);
        drawing.Paint(canvas, drawing.Size);
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // It fails again on the main thread when it is really needed, and is reported there.
        }
    }
}
