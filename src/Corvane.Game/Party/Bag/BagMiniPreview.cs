/*
 * Draws the row anew when enabled and at each change event of its source, the token pool or the
 * bag, instead of updating icons in place.
 */
namespace Corvane.Game.Party;

/// <summary>A row of faded icons that hints at what the bag's hidden tab holds.</summary>
public sealed class BagMiniPreview : Component
{
    private const int MostIcons = 9;
    private const float Opacity = 0.35f;

    [Authored] public bool disablePreview;

    /// <summary>Shows the token pool rather than the items.</summary>
    [Authored] public bool showTokens = true;

    /// <summary>One icon, with a label under it for the count.</summary>
    [Authored] public Image previewBase = null!;
    [Authored] public SceneObject previewParent = null!;

    public void Refresh()
    {
        // Cleared before the check, so a disabled preview ends up empty.
        previewParent.DestroyChildren();
        if (disablePreview)
        {
            return;
        }

        // Take counts slots before Existing drops the empty ones: an item in the bag's tenth slot
        // gets no icon. Items carry count 0, which leaves their label blank.
        var icons = showTokens
            ? ShopData.Instance.GetTokens().Take(MostIcons).Select(stack => (stack.Synergy.Sprite, stack.Synergy.Color, stack.Count))
            : BagData.Instance.BagItems.Take(MostIcons).Existing().Select(item => (item.Sprite, Colour.White, 0));
        foreach (var (sprite, colour, count) in icons)
        {
            var icon = World.Spawn(previewBase, previewParent);
            icon.Sprite = sprite;
            icon.Colour = colour.WithAlpha(Opacity);
            icon.SceneObject.SetActive(true);
            icon.GetInChildren<Label>()?.Text = count > 0 ? $"x{count}" : "";
        }
    }

    protected override void Enabled()
    {
        // Changes made while disabled were not heard, so the row is redrawn first.
        Refresh();
        if (showTokens)
        {
            ShopData.Instance.OnTokensChange += Refresh;
        }
        else
        {
            BagData.Instance.OnBagItemsChange += Refresh;
        }
    }

    protected override void Disabled()
    {
        // Removing a handler that was never added does nothing, so both go, whatever showTokens
        // says by now.
        ShopData.Instance.OnTokensChange -= Refresh;
        BagData.Instance.OnBagItemsChange -= Refresh;
    }
}
