namespace Corvane.Game.Controls;

/// <summary>Every action of the game, as bound in PlayerControls.json. Each instance has its own actions, and all see the same presses.</summary>
public sealed partial class PlayerControls : ActionSet
{
    public PlayerControls()
        : base("PlayerControls.json")
    {
        ShopActions = new ShopActionsActions(asset["ShopActions"]);
        UI = new UIActions(asset["UI"]);
        Combat = new CombatActions(asset["Combat"]);
    }

    public ShopActionsActions ShopActions { get; }

    public UIActions UI { get; }

    public CombatActions Combat { get; }
}
