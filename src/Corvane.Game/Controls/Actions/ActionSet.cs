/*
 * Reads a JSON resource embedded in the assembly into one ActionAsset at construction, and
 * forwards switching, lookup and enumeration to it; derived sets then take their maps from that
 * asset by name.
 */
using System.Collections;

namespace Corvane.Game.Controls;

/// <summary>A set of action maps read from a JSON file built into the game, with the queries that both sets offer.</summary>
public abstract class ActionSet(string resource) : IEnumerable<InputAction>, IDisposable
{
    public ActionAsset asset { get; } = new(ReadEmbedded(resource));

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose()
    {
        Disable();
        GC.SuppressFinalize(this);
    }

    public bool Contains(InputAction action) => asset.Actions.Contains(action);

    /// <summary>
    /// A miss gives null by default; with throwIfNotFound it raises KeyNotFoundException instead.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(actionNameOrId) ?? (throwIfNotFound ? throw new KeyNotFoundException($"There is no action \"{actionNameOrId}\".") : null);

    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string ReadEmbedded(string resource)
    {
        // The name must match an embedded resource; otherwise the stream is null and StreamReader
        // throws, so the set cannot be constructed.
        using var reader = new StreamReader(typeof(ActionSet).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
