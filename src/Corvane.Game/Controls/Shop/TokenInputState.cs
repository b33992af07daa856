namespace Corvane.Game.Controls;

/// <summary>A stack of tokens: pick it up, or hand one to the shopkeeper on show.</summary>
public sealed class TokenInputState(ShopTokenDisplay display) : ShopInputState(display.SceneObject)
{
    /// <summary>A stack that has been spent is gone, so the focus moves on to the top of the panel.</summary>
    public static void RefocusAfterSpending(ShopTokenDisplay stack)
    {
        if (stack.GetCount() == 0)
        {
            ShopPad.Focus(ShopTokenPanel.Instance.OrNull()?.GetTopMost());
        }
    }

    public override void ReceiveInput(InputAction action)
    {
        if (action == Buttons.Action)
        {
            Open(new TokenOptionInputState(display) { FatherState = this });
        }
        else if (action == Buttons.R1 && ShopPad.Shopkeepers.OrNull()?.SendObjectToShopkeeper(Element) == true)
        {
            RefocusAfterSpending(display);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
        [(Buttons.Action, "InputSelect", true), (Buttons.R1, "InputShopkeeper", ShopPad.Shopkeepers.Exists()), (Buttons.Shift, "InputShift", true)];
}
