namespace Corvane.Game.Screens;

/// <summary>Shows the player's icon, border and name.</summary>
public sealed class UpdatePlayerIconUI : Component
{
    [Authored] public Image Icon = null!;
    [Authored] public Image Frame = null!;
    [Authored] public Label playerName = null!;

    protected override void Enabled()
    {
        Refresh();
        SelectIconUIController.OnEquipped += Refresh;
    }

    protected override void Disabled() => SelectIconUIController.OnEquipped -= Refresh;

    private void Refresh()
    {
        Icon.Sprite = SkinManager.GetEquippedIcon().Image;
        Frame.Sprite = SkinManager.GetEquippedBorder().Image;
        playerName.Text = RichText.Escape(AccountManager.PlayerName);
    }
}
