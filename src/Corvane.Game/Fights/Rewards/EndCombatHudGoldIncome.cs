namespace Corvane.Game.Fights;

/// <summary>Gold gained or lost.</summary>
public sealed class EndCombatHudGoldIncome : IncomeRow
{
    private const string LossColour = "red";

    private string sourceName = "";
    private int goldIncomeValue;

    /// <summary>After the purse has changed.</summary>
    public void Show(string source, int gold, Sprite? picture = null)
    {
        (sourceName, goldIncomeValue) = (source, gold);
        icon.Sprite = picture ?? icon.Sprite;
        text.Text = $"{source} <color={(gold < 0 ? LossColour : colorCode)}>{gold:+0;-0}</color>";
        total.OrNull()?.Text = $"{ShopData.Instance.Gold}";
    }

    protected override void OpenTooltip() => Explain(
        ColorManager.Paint($"- {sourceName} -", "gold"),
        $"{ColorManager.Paint($"{goldIncomeValue:+0;-0}", "gold")} {Texts.Get("XGoldTotalGoldNow")} {ColorManager.Paint($"{ShopData.Instance.Gold}", "gold")}");
}
