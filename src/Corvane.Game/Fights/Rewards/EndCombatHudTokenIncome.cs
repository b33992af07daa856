namespace Corvane.Game.Fights;

/// <summary>Tokens gained.</summary>
public sealed class EndCombatHudTokenIncome : IncomeRow
{
    private SynergyData? synergy;
    private string? overrideKey;
    private string tokenName = "";
    private int tokenCount;

    /// <summary>After they have joined the pool.</summary>
    public void Show(SynergyData kind, int count)
    {
        synergy = kind;
        SetTokenName(kind.GetTranslatedName());
        SwapTokenSprite(kind.Sprite);
        SetTokenIncome(count);
        SetTokenTotal(ShopData.Instance.GetTokens().Find(stack => stack.Synergy == kind).Count);
    }

    /// <summary>The synergy's name as shown; takes effect with the next <see cref="SetTokenIncome"/>.</summary>
    public void SetTokenName(string name) => tokenName = name;

    public void SetTokenIncome(int count)
    {
        tokenCount = count;
        text.Text = $"{Texts.Format("Token", tokenName)}<color={colorCode}> +{count}</color>";
    }

    public void SetTokenTotal(int count) => total.OrNull()?.Text = $"{count}";

    /// <summary>Without a picture the row keeps the one it has.</summary>
    public void SwapTokenSprite(Sprite? picture) => icon.Sprite = picture ?? icon.Sprite;

    public void SetSpriteColor(Colour colour) => icon.Colour = colour;

    public void SetSpriteScale(float scale) => icon.Transform.Scale = new Vector2(scale);

    /// <summary>Something that only looks like tokens.</summary>
    public void OverrideText(string key, Sprite? picture, int count)
    {
        icon.Sprite = picture;
        text.Key = key;
        SetTokenTotal(count);
        overrideKey = key;
    }

    /// <summary>A row whose text was overridden follows the language through its key.</summary>
    protected override void Redraw()
    {
        if (synergy.Exists() && overrideKey is null)
        {
            SetTokenName(synergy.GetTranslatedName());
            SetTokenIncome(tokenCount);
        }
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
