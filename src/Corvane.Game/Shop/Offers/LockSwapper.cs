namespace Corvane.Game.Shop;

/// <summary>The padlock on the button that keeps the offers for the next visit.</summary>
public sealed class LockSwapper : Component
{
    [Authored] public Sprite? lockedSprite;
    [Authored] public Sprite? unlockedSprite;
    [Authored] public Image spriteRenderer = null!;
    [Authored] public TranslatedTooltip translatedTooltip = null!;

    public static LockSwapper? Instance { get; private set; }

    public Button Button => SceneObject.Parent!.Require<Button>();

    public void Show(bool isLocked)
    {
        spriteRenderer.Sprite = isLocked ? lockedSprite : unlockedSprite;
        translatedTooltip.textKey = isLocked ? "closelock" : "openlock";
    }

    public void Press() => ShopSellerController.Instance.OrNull()?.ToggleLock();

    protected override void Created() => Instance = this;
}
