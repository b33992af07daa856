namespace Corvane.Game.Fights;

/// <summary>Tokens gained.</summary>
public sealed class EndCombatHudTokenIncome : IncomeRow
{
    private SynergyData? synergy;
    private string? overrideKey;

    /// <summary>After they have joined the pool.</summary>
    public void Show(SynergyData kind, int count)
    {
        synergy = kind;
        icon.Sprite = kind.Sprite;
        text.Text = $"{kind.GetTranslatedName()} {Texts.Get("Token")}<color={colorCode}> +{count}</color>";
        total.OrNull()?.Text = $"{ShopData.Instance.GetTokens().Find(stack => stack.Synergy == kind).Count}";
    }

    /// <summary>Something that only looks like tokens.</summary>
    public void OverrideText(string key, Sprite? picture, int count)
    {
        icon.Sprite = picture;
        text.Key = key;
        total.OrNull()?.Text = $"{count}";
        overrideKey = key;
    }

    protected override void OpenTooltip()
    {
        if (synergy.Exists())
        {
            var name = synergy.GetTranslatedName();
            Explain(
                ColorManager.Paint($"- {name} -", synergy.Color),
                $"{ColorManager.ReplaceColorTags(Texts.Get("YouCanUseitToLevelUp"))} {ColorManager.Paint(name, synergy.Color)} {Texts.Get("YouCanUseitToLevelUpSufix")}");
        }
        else if (overrideKey is { } key && Texts.Find(key + "2") is { } more)
        {
            Explain(Texts.Get(key), more);
        }
    }
}
