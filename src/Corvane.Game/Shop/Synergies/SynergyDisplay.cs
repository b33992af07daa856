namespace Corvane.Game.Shop;

/// <summary>One synergy in the list, with a node for each hero who has it.</summary>
public sealed class SynergyDisplay : Component, IPointerEnter, IPointerExit, IPointerUp, ITooltipHaver
{
    [Authored] public Image icon = null!;

    /// <summary>Dims the icon while no hero has the synergy.</summary>
    [Authored] public Image iconShade = null!;
    [Authored] public Label nameSynergy = null!;
    [Authored] public List<Image> nodes = [];

    /// <summary>An empty node, then the filled ones for one hero, for two or three, and for four.</summary>
    [Authored] public List<Sprite> nodeColors = [];

    public SynergyData synergy { get; private set; } = null!;

    public int amount { get; private set; }

    public void Initialize(SynergyData shown, int heroes)
    {
        (synergy, amount) = (shown, heroes);
        icon.Sprite = shown.Sprite;
        iconShade.SceneObject.SetActive(heroes == 0);
        nameSynergy.Text = ColorManager.Paint(shown.GetTranslatedName(), shown.Color);
        var filled = nodeColors[heroes switch { 1 => 1, 4 => 3, _ => 2 }];
        foreach (var (at, node) in nodes.Index())
        {
            node.Sprite = at < heroes ? filled : nodeColors[0];
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => AudioMenuOpener.Play(SoundType.Hover);

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void OnPointerUp(PointerEvent pointer) => ShopHints.ShowSynergy(synergy);

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        ShopHints.ShowSynergy(synergy);
    }

    public void HideTooltip() => ShopHints.End();
}
