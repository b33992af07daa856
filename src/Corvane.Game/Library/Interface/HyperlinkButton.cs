namespace Corvane.Game.Library;

/// <summary>Makes the button on its object open a web page.</summary>
public sealed class HyperlinkButton : Component
{
    /// <summary>The page's address.</summary>
    [Authored] public string url = "";

    protected override void Created() => Require<Button>().Clicked.Add(() => Browser.Open(url));
}
