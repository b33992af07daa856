namespace Corvane.Game.Screens;

/// <summary>A button for one of the links in the settings. It hides itself while that link is empty.</summary>
public sealed class URLOpener : Component
{
    /// <summary>Leads to the community rather than to the store.</summary>
    [Authored] public bool isCommunity;

    private string url => isCommunity ? GameSettings.Current.CommunityLink : GameSettings.Current.StoreLink;

    public void OpenUrl() => Browser.Open(url);

    protected override void Enabled() => SceneObject.SetActive(url != "");
}
