using System.Collections;

namespace Corvane.Game.Controls;

/// <summary>Every action of the game, as bound in PlayerControls.json. Each instance has its own actions, and all see the same presses.</summary>
public sealed partial class PlayerControls : IEnumerable<InputAction>, IDisposable
{
    private static readonly string Json = ReadEmbeddedAsset();

    public PlayerControls()
    {
        ShopActions = new ShopActionsActions(asset["ShopActions"]);
        UI = new UIActions(asset["UI"]);
        Combat = new CombatActions(asset["Combat"]);
    }

    public ActionAsset asset { get; } = new(Json);

    public ShopActionsActions ShopActions { get; }

    public UIActions UI { get; }

    public CombatActions Combat { get; }

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => Disable();

    public bool Contains(InputAction action) => asset.Actions.Contains(action);

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(actionNameOrId) ?? (throwIfNotFound ? throw new KeyNotFoundException($"There is no action \"{actionNameOrId}\".") : null);

    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string ReadEmbeddedAsset()
    {
        using var reader = new StreamReader(typeof(PlayerControls).Assembly.GetManifestResourceStream("PlayerControls.json")!);
        return reader.ReadToEnd();
    }
}
