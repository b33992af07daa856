namespace Corvane.Game.Saves;

/// <summary>Saves the run when the player leaves it for the menu.</summary>
public sealed class JustSaveButton : Component
{
    /// <summary>Raised just before the save, for whatever must put its state in order first.</summary>
    public static event Action? OnQuitToMenu;

    public static void StaticSave()
    {
        // Leaving and coming back must not be a free reroll.
        if (MapProgress.Instance.Completed)
        {
            ShopData.Instance.CanRefreshShop = true;
        }
        else
        {
            ShopData.Instance.ShopSave = true;
        }

        OnQuitToMenu?.Invoke();
        BrumelSaveManager.Instance.SaveAll();
    }

    public void Save() => StaticSave();
}
