namespace Corvane.Game.Fights;

/// <summary>The trophy of an arena fight.</summary>
public sealed class EndCombatHudTrophyIncome : IncomeRow
{
    private string key = "";

    /// <param name="trophyKey">Followed by "Name", "Desc" and "Flavor", the keys of its texts.</param>
    public void Show(string trophyKey, Sprite? picture)
    {
        key = trophyKey;
        icon.Sprite = picture ?? icon.Sprite;
        text.Text = $"<color={colorCode}>{Texts.Get($"{key}Name")}</color>";
    }

    protected override void OpenTooltip() => TooltipManager.Instance.SetUp(text.Text, "", Texts.Get($"{key}Desc"), Texts.Get($"{key}Flavor"));
}
