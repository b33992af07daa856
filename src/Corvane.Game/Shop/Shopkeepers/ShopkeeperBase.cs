namespace Corvane.Game.Shop;

/// <summary>Someone who takes tokens and gives something back. Its parent is its page.</summary>
public abstract class ShopkeeperBase : Component, IDrop, IPointerEnter, IPointerExit, ISelect, IDeselect, IHotkeyObject, ITooltipHaver
{
    [Authored] public BounceOnTrigger bouncer = null!;

    private InputStateBase inputState = null!;

    public Selectable Selectable => Require<Selectable>();

    protected static BagData Bag => BagData.Instance;

    public SceneObject GetParent() => SceneObject.Parent!;

    /// <summary>Takes up its saved state when the shop opens, whether or not its page is on show.</summary>
    public abstract void SetUp();

    /// <summary>Offers it a token stack, an item or an offer; false, with nothing changed, when it declines.</summary>
    public abstract bool ReceiveShopObject(SceneObject? offered);

    public abstract bool HotkeyCanReceive(SceneObject selectedObject);

    public void OnDrop(PointerEvent pointer)
    {
        if (!ReceiveShopObject(pointer.Dragged))
        {
            ShopHints.Refuse();
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        AudioMenuOpener.Play(SoundType.Hover);
        Explain(pointer.Dragged.OrNull()?.Get<ShopCell>());
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void OnSelect()
    {
        AudioMenuOpener.Play(SoundType.Hover);
        InputManager.AddState(inputState);
    }

    public void OnDeselect() => InputManager.RemoveState(inputState);

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        Explain(null);
    }

    public void HideTooltip() => ShopHints.End();

    protected static ShopTokenDisplay? TokensIn(SceneObject? offered) => offered.OrNull()?.Get<ShopTokenDisplay>() is { } stack && stack.GetCount() > 0 ? stack : null;

    protected static void Say(string title, string textKey, string description = "") =>
        ShopHints.Show(title, Texts.Get(textKey), description, Texts.Get("ShopkeepersHotkeyInfo"));

    /// <summary>Makes room in a slot by moving its item to the bag; false when the bag is full.</summary>
    protected static bool TryClear(PartyItem slot) => !slot.ItemDataL.Exists() || Bag.SendItemToBag(slot.ItemDataL);

    /// <summary>Shows what it would make of the dragged cell, or with none what it does.</summary>
    protected abstract void Explain(ShopCell? dragged);

    /// <summary>What the gamepad's buttons do while it is selected.</summary>
    protected abstract InputStateBase CreateInputState();

    protected override void Created() => inputState = CreateInputState();

    protected override void Disabled() => InputManager.RemoveState(inputState);

    protected void TakeOneToken(ShopTokenDisplay stack)
    {
        stack.EndPick();
        ShopData.Instance.RemoveTokens((stack.Data, 1));
        bouncer.AnimateBounce(force: true);
    }
}
