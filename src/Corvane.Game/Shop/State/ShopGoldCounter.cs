namespace Corvane.Game.Shop;

/// <summary>Shows the purse.</summary>
public sealed class ShopGoldCounter : Component
{
    [Authored] public Label text = null!;

    public void SetText(int value) => text.Text = IsCreativeModeAux.IsCreativeMode ? Texts.Get("maxGold") : $"{value}¢";

    protected override void Enabled()
    {
        SetText(ShopData.Instance.Gold);
        ShopData.Instance.OnGoldChange += SetText;
        Texts.LanguageChanged += FollowLanguage;
    }

    protected override void Disabled()
    {
        ShopData.Instance.OnGoldChange -= SetText;
        Texts.LanguageChanged -= FollowLanguage;
    }

    /// <summary>In the creative mode the purse says in words that it has no bottom.</summary>
    private void FollowLanguage() => SetText(ShopData.Instance.Gold);
}
