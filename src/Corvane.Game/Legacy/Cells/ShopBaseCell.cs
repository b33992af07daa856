namespace Corvane.Game.Legacy;

/// <summary>
/// A cell that holds one hero or item, and hands it to another cell when it is dropped there. The owner of the cell it
/// came from decides what that means. The shop's own cells pick things up in their own way; this is the older way.
/// </summary>
public class ShopBaseCell : Component, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag, IDrop, IPointerEnter, IPointerExit
{
    [Authored] public ShopBaseCellOwner? CellOwner;
    [Authored] public bool CanTransfer = true;
    [Authored] public bool CanReceive = true;

    public event Action<ShopBaseCell>? OnCellChanged;

    public event Action? OnEventBeginDrag;

    public event Action? OnEventEndDrag;

    public bool IsDragging { get; private set; }

    /// <summary>A <see cref="HeroDataRework"/> or an <see cref="ItemData"/>, or nothing.</summary>
    public object? ShopData { get; private set; }

    public int CellIndex { get; set; }

    protected bool IsFilled => ShopData is not null;

    public void SetData(object? newData)
    {
        ShopData = newData;
        OnCellChanged?.Invoke(this);
    }

    /// <summary>Forgets what it held without telling anyone.</summary>
    public void ClearCell() => ShopData = null;

    public void SetUp(ShopBaseCellOwner owner) => CellOwner = owner;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsFilled && CanTransfer)
        {
            DraggerContainer.Instance.OrNull()?.SetUpContex(ShopData);
            TooltipManager.Instance.End();
            OnEventBeginDrag?.Invoke();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        TooltipManager.Instance.End();
        DraggerContainer.Instance.OrNull()?.End();
        if (IsFilled)
        {
            OnEventEndDrag?.Invoke();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = CanTransfer && IsFilled;
        if (!IsDragging)
        {
            pointer.CancelDrag();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DraggerContainer.Instance.OrNull()?.End();
    }

    public virtual void OnDrop(PointerEvent pointer)
    {
        if (CanReceive && Source(pointer) is { } source)
        {
            Trade(source);
        }
        else
        {
            AudioMenuOpener.Play(SoundType.Error);
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsFilled && !pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();

    /// <summary>The cell of this kind that is being dragged, if any.</summary>
    protected static T? Source<T>(PointerEvent pointer)
        where T : ShopBaseCell => pointer.Dragged.OrNull()?.Get<T>();

    protected static ShopBaseCell? Source(PointerEvent pointer) => Source<ShopBaseCell>(pointer);

    /// <summary>What the dragged cell held comes here, as its owner sees fit.</summary>
    protected void Trade(ShopBaseCell source)
    {
        if (source.CellOwner.Exists())
        {
            source.CellOwner.MakeTrade(source, this);
        }
        else
        {
            AudioMenuOpener.Play(SoundType.Error);
        }
    }
}

/// <summary>Decides what dropping one cell's content on another means. Of itself it swaps the two.</summary>
public class ShopBaseCellOwner : Component
{
    public virtual void MakeTrade(ShopBaseCell myCell, ShopBaseCell targetCell)
    {
        var former = targetCell.ShopData;
        targetCell.SetData(myCell.ShopData);
        myCell.SetData(former);
        AudioMenuOpener.Play(SoundType.Buy);
    }
}

/// <summary>A cell for a hero, which also takes items and tokens dropped on it, and can be sold on the spot.</summary>
public sealed class ShopHeroCell : ShopBaseCell
{
    public event Action<ShopItemCell>? OnReceiveItem;

    public event Action<SynergyData, int>? OnReceiveToken;

    public event Action<ShopHeroCell>? OnForcedSell;

    public HeroDataRework? Hero => ShopData as HeroDataRework;

    public override void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged.OrNull()?.Get<ShopTokenDisplay>() is { } tokens)
        {
            OnReceiveToken?.Invoke(tokens.Data, tokens.GetCount());
        }
        else if (Source<ShopItemCell>(pointer) is { } item)
        {
            OnReceiveItem?.Invoke(item);
        }
        else if (CanReceive && Source<ShopHeroCell>(pointer) is { } hero)
        {
            Trade(hero);
        }
        else
        {
            AudioMenuOpener.Play(SoundType.Error);
        }
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (Hero.Exists() && !pointer.IsDragging)
        {
            AudioMenuOpener.Play(SoundType.Hover);
            TooltipManager.Instance.SetHeroRework(Hero, null, false);
        }
    }

    /// <summary>Shift and the right button sell the hero at once.</summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Right && Devices.WasPressed(MouseButton.Right) && InputManager.PlayerControls.ShopActions.Shift.IsHeld)
        {
            OnForcedSell?.Invoke(this);
            return;
        }

        base.OnPointerDown(pointer);
    }
}

/// <summary>A cell for an item.</summary>
public sealed class ShopItemCell : ShopBaseCell
{
    public ItemData? Item => ShopData as ItemData;

    public void LockUp() => CanTransfer = CanReceive = false;

    public override void OnDrop(PointerEvent pointer)
    {
        if (!CanReceive)
        {
            return;
        }

        if (Source<ShopItemCell>(pointer) is { } source)
        {
            Trade(source);
        }
        else
        {
            AudioMenuOpener.Play(SoundType.Error);
        }
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (Item.Exists())
        {
            AudioMenuOpener.Play(SoundType.Hover);
            TooltipManager.Instance.SetUp("", "", Item.DescriptionText, "");
        }
    }
}
