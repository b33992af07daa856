/*
 * Draws the shop's lock state and passes presses to ShopSellerController, which changes that state
 * and calls back through Show.
 */
namespace Corvane.Game.Shop;

/// <summary>The button that keeps the offers for the next visit.</summary>
public sealed class LockSwapper : TooltipTarget
{
    [Authored] public Sprite? lockedSprite;
    [Authored] public Sprite? unlockedSprite;
    [Authored] public Image spriteRenderer = null!;

    public static LockSwapper? Instance { get; private set; }

    public Button Button => Require<Button>();

    public bool locked { get; private set; }

    public void Show(bool isLocked)
    {
        if (isLocked)
        {
            SetLocked();
        }
        else
        {
            SetUnlocked();
        }
    }

    public void SetLocked() => Draw(isLocked: true, lockedSprite);

    public void SetUnlocked() => Draw(isLocked: false, unlockedSprite);

    /// <summary>
    /// Nothing is redrawn here: the picture follows from the controller's call to Show, which the
    /// starting shop never makes.
    /// </summary>
    public void Press() => ShopSellerController.Instance.OrNull()?.ToggleLock();

    protected override void OpenTooltip() => ShopHints.ShowKey(locked ? "closelock" : "openlock");

    protected override void Created() => Instance = this;

    private void Draw(bool isLocked, Sprite? picture)
    {
        locked = isLocked;
        spriteRenderer.Sprite = picture;
        // A tooltip under the resting pointer would still name the old action, so it is opened
        // again, after locked has changed because OpenTooltip reads it.
        if (Button.IsHovered)
        {
            OpenTooltip();
        }
    }
}
