namespace Corvane.Game.Screens;

/// <summary>Shows the player's icon, border and name.</summary>
public sealed class UpdatePlayerIconUI : Component
{
    [Authored] public Image Icon = null!;
    [Authored] public Image Frame = null!;
    /// <summary>Left out where only the picture is wanted.</summary>
    [Authored] public Label? playerName;

    protected override void Enabled()
    {
        Refresh();
        SelectIconUIController.OnEquipped += Refresh;
        Texts.LanguageChanged += Refresh;
    }

    /// <summary>A player who chose no name goes by a default in the current language.</summary>
    protected override void Disabled()
    {
        SelectIconUIController.OnEquipped -= Refresh;
        Texts.LanguageChanged -= Refresh;
    }

    private void Refresh()
    {
        Icon.Sprite = SkinManager.GetEquippedIcon().Image;
        Frame.Sprite = SkinManager.GetEquippedBorder().Image;
        playerName.OrNull()?.Text = RichText.Escape(AccountManager.PlayerName);
    }
}
