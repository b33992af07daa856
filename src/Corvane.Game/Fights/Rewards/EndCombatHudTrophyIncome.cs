namespace Corvane.Game.Fights;

/// <summary>The trophy of an arena fight.</summary>
public sealed class EndCombatHudTrophyIncome : IncomeRow
{
    private string title = "";
    private string description = "";
    private string flavor = "";
    private string? nameKey;

    /// <param name="trophyKey">Followed by "Name", "Desc" and "Flavor", the keys of its texts.</param>
    public void Show(string trophyKey, Sprite? picture)
    {
        SwapTrophySprite(picture);
        nameKey = $"{trophyKey}Name";
        SetName(Texts.Get(nameKey));
        SetTokenTooltip($"{trophyKey}Name", $"{trophyKey}Desc", $"{trophyKey}Flavor");
    }

    public void SetName(string name) => text.Text = $"<color={colorCode}>{name}</color>";

    /// <summary>Without a picture the row keeps the one it has.</summary>
    public void SwapTrophySprite(Sprite? picture) => icon.Sprite = picture ?? icon.Sprite;

    /// <summary>The keys of the tooltip's texts, looked up when it opens.</summary>
    public void SetTokenTooltip(string titleKey, string descriptionKey, string flavorKey) =>
        (title, description, flavor) = (titleKey, descriptionKey, flavorKey);

    protected override void Redraw()
    {
        if (nameKey is not null)
        {
            SetName(Texts.Get(nameKey));
        }
    }

    protected override void OpenTooltip() => TooltipManager.Instance.SetUp(
        $"<color={colorCode}>{Texts.Get(title)}</color>", "", Texts.Get(description), Texts.Get(flavor));
}
