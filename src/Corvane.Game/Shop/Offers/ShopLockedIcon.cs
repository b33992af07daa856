namespace Corvane.Game.Shop;

/// <summary>The padlock on an unsold offer while the shop is locked.</summary>
public sealed class ShopLockedIcon : Component
{
    [Authored] public Image lockImage = null!;

    /// <summary>There is no offer to lock.</summary>
    private bool IgnoreFlag = true;

    public void SetUp() => SetIgnored(false);

    public void SetSold() => SetIgnored(true);

    public void LockUpdate(bool isLocked) => lockImage.SceneObject.SetActive(isLocked && !IgnoreFlag);

    protected override void Enabled()
    {
        ShopData.Instance.OnLockChange += LockUpdate;
        LockUpdate(ShopData.Instance.Locked);
    }

    protected override void Disabled() => ShopData.Instance.OnLockChange -= LockUpdate;

    private void SetIgnored(bool isIgnored)
    {
        IgnoreFlag = isIgnored;
        LockUpdate(ShopData.Instance.Locked);
    }
}
