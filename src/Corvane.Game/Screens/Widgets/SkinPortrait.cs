namespace Corvane.Game.Screens;

/// <summary>A picture of a hero in whatever the player has dressed them in, changed at once when they change.</summary>
public sealed class SkinPortrait : Component
{
    [Authored] public string heroID = "";
    [Authored] public Image image = null!;

    public void Refresh()
    {
        if (SkinManager.GetHeroSkin(heroID, -1)?.GetHeroSkin(false) is { } body)
        {
            image.Sprite = body;
        }
    }

    protected override void Enabled()
    {
        Refresh();
        SkinManager.OnHeroEquipSkin += Changed;
    }

    protected override void Disabled() => SkinManager.OnHeroEquipSkin -= Changed;

    private void Changed(string changed)
    {
        if (changed == heroID)
        {
            Refresh();
        }
    }
}
