using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The padlock on an unsold offer while the shop is locked.</summary>
public sealed class ShopLockedIcon : Component
{
    [Authored] public Image lockImage = null!;

    /// <summary>An older cell, whose padlock shows whenever it holds something while the shop is locked.</summary>
    [Authored] public ShopBaseCell? cell;

    /// <summary>There is no offer to lock.</summary>
    private bool IgnoreFlag = true;

    public void SetUp() => SetIgnored(false);

    public void SetSold() => SetIgnored(true);

    public void LockUpdate(bool isLocked) => lockImage.SceneObject.SetActive(isLocked && !IgnoreFlag);

    public void CellUpdate(ShopBaseCell changed) => lockImage.SceneObject.SetActive(changed.ShopData is not null && ShopData.Instance.Locked);

    protected override void Enabled()
    {
        ShopData.Instance.OnLockChange += LockUpdate;
        LockUpdate(ShopData.Instance.Locked);
        if (cell.Exists())
        {
            cell.OnCellChanged += CellUpdate;
            CellUpdate(cell);
        }
    }

    protected override void Disabled()
    {
        ShopData.Instance.OnLockChange -= LockUpdate;
        if (cell.Exists())
        {
            cell.OnCellChanged -= CellUpdate;
        }
    }

    private void SetIgnored(bool isIgnored)
    {
        IgnoreFlag = isIgnored;
        LockUpdate(ShopData.Instance.Locked);
    }
}
