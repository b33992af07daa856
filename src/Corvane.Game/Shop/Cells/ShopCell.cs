namespace Corvane.Game.Shop;

/// <summary>
/// Something in the shop that can be picked up. A press starts a pick, which lights the places it can go; a drop or a
/// hotkey ends it. A press that never becomes a drag is a click.
/// </summary>
public abstract class ShopCell : Component, IPointerDown, IPointerUp, IBeginDrag, IDrag, IDrop, IPointerEnter, IPointerExit, ISelect, IDeselect, ITooltipHaver
{
    /// <summary>Says which drop targets light up during a pick.</summary>
    [Authored] public ParticleBoxTrigger particleTrigger = null!;

    /// <summary>The shop has one hand: a second button or finger is ignored until the first lets go.</summary>
    private static ShopCell? pressedCell;

    private PointerEvent? press;
    private bool isClick;
    private InputStateBase? inputState;

    public event Action? OnFullPick;

    public Selectable Selectable => Require<Selectable>();

    /// <summary>True from the start of a pick to its end, whether or not the pointer has moved.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>There is something here to pick up.</summary>
    protected abstract bool IsFilled { get; }

    protected static bool IsShiftHeld => InputManager.PlayerControls.ShopActions.Shift.IsHeld;

    /// <summary>Ends whatever pick is under way, because what was picked is about to change.</summary>
    public static void EndAnyPick() => ShopPartyCellOwner.Picked.OrNull()?.Get<ShopCell>()?.EndPick();

    /// <summary>The item that a drop of the cell would hand over, if it is an item's cell.</summary>
    public static ItemData? ItemIn(ShopCell? cell) => cell switch
    {
        PartyItem slot => slot.GetSwapItemData(),
        ShopItem offer => offer.ItemDataL,
        _ => null,
    };

    public void FullPick()
    {
        if (!IsFilled)
        {
            return;
        }

        EndAnyPick();
        IsDragging = true;
        ShopPartyCellOwner.Instance.OrNull()?.SetObjectToWASDTrigger(SceneObject);
        Lift();
        HotkeyManager.ShowHotkeyObjects(SceneObject);
        particleTrigger.TriggerApply();
        BasePick();
        OnFullPick?.Invoke();
    }

    /// <summary>What every press of a filled cell does, even one that goes straight to the Maw or a shopkeeper.</summary>
    public void BasePick()
    {
        TutorialMaw.Instance.OrNull()?.Hide();
        ShopHints.End();
    }

    public void Unpick()
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        ShopPartyCellOwner.Instance.OrNull()?.SetObjectToWASDTrigger(null);
        ShopSellPoint.Instance.OrNull()?.MoveDown();
        HotkeyManager.HideHotkeyObjects();
        particleTrigger.TriggerRemove();
        DraggerContainer.Instance.OrNull()?.End();
        ShopHints.End();
        PutDown();
    }

    /// <summary>For whoever takes what was picked. A button that is still held then neither drops nor clicks.</summary>
    public void EndPick()
    {
        press?.CancelDrag();
        isClick = false;
        Unpick();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pressedCell.Exists() && pointer.Button is MouseButton.Left or MouseButton.Right)
        {
            EndAnyPick();
            (pressedCell, press, isClick) = (this, pointer, true);
            Pressed(pointer.Button == MouseButton.Right);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer != press)
        {
            return;
        }

        (pressedCell, press) = (null, null);
        Unpick();
        if (isClick)
        {
            Clicked();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer != press || !IsDragging)
        {
            pointer.CancelDrag();
            return;
        }

        isClick = false;
        DragBegan();
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged.Exists() && pointer.Dragged != SceneObject)
        {
            Dropped(pointer.Dragged, pointer.Button == MouseButton.Right);
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsFilled && !pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public virtual void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public virtual void OnSelect()
    {
        AudioMenuOpener.Play(SoundType.Hover);
        InputManager.AddState(inputState ??= CreateInputState());
    }

    public virtual void OnDeselect() => LeaveInputStack();

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        Describe();
    }

    public void HideTooltip() => ShopHints.End();

    /// <summary>A key that bags what is here leaves the focus on the emptied cell, which must not go on telling of it.</summary>
    public void HideTooltipIfEmptied()
    {
        if (!IsFilled)
        {
            HideTooltip();
        }
    }

    /// <summary>What the gamepad's buttons do while the cell is selected.</summary>
    protected abstract InputStateBase CreateInputState();

    protected abstract void Pressed(bool isRightButton);

    /// <summary>Shows the ghost under the pointer and fades what stays behind.</summary>
    protected abstract void Lift();

    protected abstract void PutDown();

    /// <summary>Shows the tooltip of what is here.</summary>
    protected abstract void Describe();

    /// <summary>Once at once, and again a frame later, since the release may have closed it meanwhile.</summary>
    protected virtual void Clicked()
    {
        Describe();
        StartRoutine(CallAgain());
    }

    protected IEnumerator<Wait> CallAgain()
    {
        yield return Wait.EndOfFrame;
        if (IsFilled)
        {
            Describe();
        }
    }

    protected virtual void DragBegan()
    {
    }

    protected virtual void Dropped(SceneObject dragged, bool isRightButton) => ShopHints.Refuse();

    /// <summary>True when the shopkeeper key is held, in which case the press has gone to the shopkeeper on show.</summary>
    protected bool TrySendToShopkeeper()
    {
        if (ShopkeeperController.Instance.OrNull() is not { IsSendKeyHeld: true } shopkeepers)
        {
            return false;
        }

        BasePick();
        EndPick();
        shopkeepers.SendObjectToShopkeeper(SceneObject);
        return true;
    }

    protected override void Disabled()
    {
        LeaveInputStack();
        EndPick();
        if (pressedCell == this)
        {
            (pressedCell, press) = (null, null);
        }
    }

    private void LeaveInputStack()
    {
        if (inputState is not null)
        {
            InputManager.RemoveState(inputState);
        }
    }
}
