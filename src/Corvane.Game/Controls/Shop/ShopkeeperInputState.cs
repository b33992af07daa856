namespace Corvane.Game.Controls;

/// <summary>A shopkeeper: hand over the first token, or turn to the next shopkeeper with left and right.</summary>
public abstract class ShopkeeperInputState(ShopkeeperBase shopkeeper) : ShopInputState(shopkeeper.SceneObject)
{
    /// <summary>Keeps the direction that selected the shopkeeper from also turning the page.</summary>
    private const float ReadySeconds = 0.025f;

    private float readyAt;

    public override void Enter()
    {
        readyAt = Time.Now + ReadySeconds;
        base.Enter();
    }

    public override void ReceiveInput(InputAction action)
    {
        if (action == Buttons.Bag)
        {
            FeedFirstToken();
        }
        else if (action == Buttons.Directional && action.WasPressed && Time.Now >= readyAt)
        {
            TurnPage(action.Value.X);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
        [(Buttons.Bag, "InputShopkeeperToken", true), .. OwnHints(), (Buttons.Directional, "InputShopkeeperSwap", true), (Buttons.Shift, "InputShift", true)];

    protected virtual (InputAction, string, bool)[] OwnHints() => [];

    private static void TurnPage(float side)
    {
        if (side > 0f)
        {
            ShopPad.Shopkeepers.OrNull()?.Next();
        }
        else if (side < 0f)
        {
            ShopPad.Shopkeepers.OrNull()?.Previous();
        }
    }

    private void FeedFirstToken()
    {
        // Offered nothing, the smith would set to work instead.
        if (ShopTokenPanel.Instance.OrNull()?.GetFirstDisplay() is not { } stack || !shopkeeper.ReceiveShopObject(stack))
        {
            ShopHints.Refuse();
        }
    }
}
