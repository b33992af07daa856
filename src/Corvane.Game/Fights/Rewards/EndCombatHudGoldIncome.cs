namespace Corvane.Game.Fights;

/// <summary>Gold gained or lost.</summary>
public sealed class EndCombatHudGoldIncome : IncomeRow
{
    private const string LossColour = "red";

    private string sourceName = "";
    private string? sourceKey;
    private int goldIncomeValue;

    private int purseAfter;

    /// <summary>After the purse has changed.</summary>
    /// <param name="source">The key of the text that names where the gold came from.</param>
    /// <param name="purse">The purse just after this payment, when later rows paid into it too; the purse now otherwise.</param>
    public void Show(string source, int gold, Sprite? picture = null, int? purse = null)
    {
        sourceKey = source;
        SetSource(Texts.Get(source));
        SwapGoldBagSprite(picture);
        SetGold(gold);
        SetGoldTotal(purse ?? ShopData.Instance.Gold);
    }

    /// <summary>Where the gold came from; shown from the next <see cref="SetGold"/> on.</summary>
    public void SetSource(string source) => sourceName = source;

    public void SetGold(int gold)
    {
        goldIncomeValue = gold;
        text.Text = $"{sourceName} <color={(gold < 0 ? LossColour : colorCode)}>{gold:+0;-0}</color>";
    }

    /// <summary>In creative mode the purse holds only a stand-in figure, so the badge stays empty as the top bar shows no figure.</summary>
    public void SetGoldTotal(int gold)
    {
        purseAfter = gold;
        total.OrNull()?.Text = IsCreativeModeAux.IsCreativeMode ? "" : $"{gold}";
    }

    /// <summary>Without a picture the row keeps the one it has.</summary>
    public void SwapGoldBagSprite(Sprite? picture) => icon.Sprite = picture ?? icon.Sprite;

    protected override void Redraw()
    {
        if (sourceKey is not null)
        {
            SetSource(Texts.Get(sourceKey));
            SetGold(goldIncomeValue);
        }
    }

    protected override void OpenTooltip() => Explain(
        ColorManager.Paint($"- {sourceName} -", "gold"),
        $"{ColorManager.Paint($"{goldIncomeValue:+0;-0}", "gold")} {Texts.Get("XGoldTotalGoldNow")} {ColorManager.Paint(IsCreativeModeAux.IsCreativeMode ? Texts.Get("maxGold") : $"{purseAfter}", "gold")}");
}
