using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>An offer's price tag: plain when the player can buy, orange when they can only merge or feed it, red otherwise.</summary>
public sealed class ShopSellerCost : Component
{
    [Authored] public Label costText = null!;

    /// <summary>An older cell whose contents the tag follows by itself.</summary>
    [Authored] public ShopBaseCell? cell;

    /// <summary>None once the offer is sold.</summary>
    private int? price;

    /// <summary>What the Maw would pay back.</summary>
    public int gold_difference { get; private set; }

    public void SetDiff(int value) => gold_difference = value;

    public void SetCost(int value)
    {
        price = value;
        costText.Alpha = 1;
        HardSetTagBasedOnActualValue(ShopData.Instance.Gold);
    }

    public void SetSold()
    {
        price = null;
        costText.Key = "Sold!";
        costText.Alpha = 0.45f;
    }

    public void HardSetTagBasedOnActualValue(int gold)
    {
        if (price is { } cost)
        {
            costText.Text = gold >= cost ? $"{cost}¢" : $"<color={(gold >= cost - gold_difference ? "orange" : "red")}>{cost}¢</color>";
        }
    }

    /// <summary>An older cell's hero always costs 3.</summary>
    public void ChangeText(ShopBaseCell changed)
    {
        switch (changed.ShopData)
        {
            case ItemData item: costText.Text = $"{item.Cost}¢"; break;
            case HeroDataRework: costText.Text = "3¢"; break;
            default: costText.Key = "Sold!"; break;
        }
    }

    protected override void Created()
    {
        if (cell.Exists())
        {
            cell.OnCellChanged += ChangeText;
        }
    }

    protected override void Enabled()
    {
        ShopData.Instance.OnGoldChange += HardSetTagBasedOnActualValue;
        HardSetTagBasedOnActualValue(ShopData.Instance.Gold);
    }

    protected override void Disabled() => ShopData.Instance.OnGoldChange -= HardSetTagBasedOnActualValue;
}
