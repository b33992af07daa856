namespace Corvane.Game.Fights;

/// <summary>Gold gained or lost.</summary>
public sealed class EndCombatHudGoldIncome : IncomeRow
{
    private const string LossColour = "red";

    private string sourceName = "";
    private int goldIncomeValue;

    private int purseAfter;

    /// <summary>After the purse has changed.</summary>
    /// <param name="purse">The purse just after this payment, when later rows paid into it too; the purse now otherwise.</param>
    public void Show(string source, int gold, Sprite? picture = null, int? purse = null)
    {
        (sourceName, goldIncomeValue, purseAfter) = (source, gold, purse ?? ShopData.Instance.Gold);
        icon.Sprite = picture ?? icon.Sprite;
        text.Text = $"{source} <color={(gold < 0 ? LossColour : colorCode)}>{gold:+0;-0}</color>";
        total.OrNull()?.Text = $"{purseAfter}";
    }

    protected override void OpenTooltip() => Explain(
        ColorManager.Paint($"- {sourceName} -", "gold"),
        $"{ColorManager.Paint($"{goldIncomeValue:+0;-0}", "gold")} {Texts.Get("XGoldTotalGoldNow")} {ColorManager.Paint($"{purseAfter}", "gold")}");
}
