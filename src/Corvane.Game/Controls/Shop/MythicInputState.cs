namespace Corvane.Game.Controls;

/// <summary>The shrine: open its panel, or pay it the first token to choose again.</summary>
public sealed class MythicInputState(ShrineController shrine) : ShopInputState(shrine.SceneObject)
{
    public override void ReceiveInput(InputAction action)
    {
        if (action == Buttons.Action)
        {
            shrine.OpenPanel();
        }
        else if (action == Buttons.Bag
            && (ShopTokenPanel.Instance.OrNull()?.GetFirstDisplay() is not { } stack || !shrine.FilterDragInteraction(stack)))
        {
            ShopHints.Refuse();
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
        [(Buttons.Action, "InputSelect", true), (Buttons.Bag, "InputShopkeeperToken", !MythicData.CanSwap), (Buttons.Shift, "InputShift", true)];
}
