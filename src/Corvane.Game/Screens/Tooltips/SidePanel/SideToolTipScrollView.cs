namespace Corvane.Game.Screens;

/// <summary>One page of the side panel.</summary>
public sealed class SideToolTipScrollView : Component
{
    /// <summary>The parent of its rows.</summary>
    [Authored] public SceneObject rows = null!;

    /// <summary>What marks its tab while the page is open.</summary>
    [Authored] public SceneObject? tabMark;

    public void Show(bool isOpen)
    {
        SceneObject.SetActive(isOpen);
        tabMark.OrNull()?.SetActive(isOpen);
    }

    public void ScrollToTop() => Require<ScrollView>().Content.AnchoredPosition = Vector2.Zero;
}
