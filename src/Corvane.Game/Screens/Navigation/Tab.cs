namespace Corvane.Game.Screens;

/// <summary>A page of a screen. Only one is open at a time, over all screens.</summary>
public sealed class Tab : Component
{
    private static Tab? currentTab;

    public void OpenTab() => SceneObject.SetActive(true);

    protected override void Enabled()
    {
        if (currentTab.Exists() && currentTab != this)
        {
            currentTab.SceneObject.SetActive(false);
        }

        currentTab = this;
    }
}
