using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Action maps read from JSON: <c>{ "Combat": { "Move": { "type": "PassThrough", "bindings": [...] } } }</c>.</summary>
public sealed class ActionAsset
{
    private readonly ActionMap[] maps;

    public ActionAsset(string json)
    {
        using var document = JsonDocument.Parse(json);
        maps = [.. document.RootElement.EnumerateObject().Select(map => new ActionMap(map.Name, map.Value))];
    }

    public IEnumerable<InputAction> Actions => maps.SelectMany(map => map.Actions);

    public ActionMap this[string name] =>
        Array.Find(maps, map => map.Name == name) ?? throw new KeyNotFoundException($"There is no action map \"{name}\".");

    /// <summary>Finds an action by "Map/Action", or by its name alone in the first map that has it.</summary>
    public InputAction? FindAction(string name) =>
        maps.SelectMany(map => map.Actions.Where(action => action.Name == name || $"{map.Name}/{action.Name}" == name)).FirstOrDefault();

    public void Enable() => Array.ForEach(maps, static map => map.Enable());

    public void Disable() => Array.ForEach(maps, static map => map.Disable());
}
