namespace Corvane.Game.Shop;

/// <summary>Tells a gamepad's focus what a reroll does and costs, and lets the tutorial find the button.</summary>
public sealed class RerollTooltipSelector : Component, ITooltipHaver
{
    [Authored] public string textKey = "dicehover";

    public static RerollTooltipSelector? Instance { get; private set; }

    public Button Button => GetInParents<Button>(includeInactive: true)!;

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        TooltipManager.Instance.OrNull()?.SetUpRerollCost(textKey, ShopData.Instance.RerollCost);
    }

    public void HideTooltip() => ShopHints.End();

    protected override void Created() => Instance = this;
}
