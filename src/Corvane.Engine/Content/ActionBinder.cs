using System.Reflection;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>Reads the actions of a signal, each written as <c>Target.Method</c> or <c>Target.Method(argument)</c>.</summary>
internal sealed partial class ActionBinder(ObjectDraft? host)
{
    public BoundActions Read(Value value, Type signalType)
    {
        var signal = (BoundActions)Activator.CreateInstance(signalType)!;
        var valueType = signalType.GenericTypeArguments.FirstOrDefault();
        List<BoundActions.Call> calls = [];
        foreach (var action in value.Items.SelectMany(item => item.Items))
        {
            Content.Survive(action.Blame, () => calls.Add(ReadCall(action, valueType)));
        }

        signal.Calls = [.. calls];
        return signal;
    }

    [GeneratedRegex(@"^(?:(?<target>[^(]+)\.)?(?<method>\w+)(?:\((?<arguments>.*)\))?$")]
    private static partial Regex Syntax();

    private static Value Part(Value action, string text) => action with { Node = new YamlScalar(action.Origin, text, isPlain: true) };

    /// <summary>Public methods and property setters.</summary>
    private static IEnumerable<MethodInfo> MethodsOf(Type type, string name) => type
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
        .Where(method => (method.Name == name || method.Name == $"set_{name}") && !method.ContainsGenericParameters);

    private BoundActions.Call ReadCall(Value action, Type? valueType)
    {
        if (Syntax().Match(action.Text) is not { Success: true } parts)
        {
            throw action.Error($"'{action.Text}' is not an action such as Panel.SetActive(false).");
        }

        var name = parts.Groups["method"].Value;
        var written = parts.Groups["arguments"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var (type, target) in Targets(action, parts.Groups["target"].Success ? parts.Groups["target"].Value : "."))
        {
            foreach (var method in MethodsOf(type, name).OrderBy(method => method.GetParameters().Length != Math.Max(written.Length, valueType is null ? 0 : 1)))
            {
                var singleton = target is null && !method.IsStatic ? type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy) : null;
                var parameters = method.GetParameters();
                if (!method.IsStatic && target is null && singleton is null)
                {
                    continue;
                }

                if (written.Length == 0 && parameters is [var only] && only.ParameterType == valueType)
                {
                    return new BoundActions.Call(target, singleton, method, null);
                }

                if (written.Length <= parameters.Length && parameters.Skip(written.Length).All(parameter => parameter.HasDefaultValue))
                {
                    var arguments = parameters.Select((parameter, at) =>
                        at < written.Length ? new Binder(host).Read(Part(action, written[at]), parameter.ParameterType) : parameter.DefaultValue).ToArray();
                    for (var at = 0; at < written.Length; at++)
                    {
                        if (parameters[at].GetCustomAttribute<KnownNameAttribute>() is { } known && arguments[at] is string argument)
                        {
                            Content.NameWatcher?.Invoke(known.List, argument, action.Blame);
                        }
                    }

                    return new BoundActions.Call(target, singleton, method, arguments);
                }
            }
        }

        throw action.Error($"'{action.Text}': the target has no public method '{name}' that takes {written.Length} argument(s).");
    }

    /// <summary>What the path names with its object and, for an object, its components; failing that, the class of that name.</summary>
    private IEnumerable<(Type Type, ISceneNode? Target)> Targets(Value action, string path)
    {
        if (References.Find(Part(action, path), host) is { } node)
        {
            ISceneNode[] targets = node is SceneObject owner ? [owner, .. owner.Components] : [node, node.SceneObject];
            return targets.Select(target => (target.GetType(), (ISceneNode?)target));
        }

        return ContentTypes.Named(path).Any()
            ? ContentTypes.Named(path).Select(type => (type, (ISceneNode?)null))
            : throw action.Error($"Nothing is called '{path}'.");
    }
}
