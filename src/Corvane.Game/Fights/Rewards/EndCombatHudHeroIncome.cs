namespace Corvane.Game.Fights;

/// <summary>A hero gained.</summary>
public sealed class EndCombatHudHeroIncome : IncomeRow
{
    [Authored] public Image heroTier = null!;
    [Authored] public List<Sprite> tiers = [];

    private string heroName = "";

    public void Show(HeroDataRework hero)
    {
        heroName = hero.DisplayName;
        icon.Sprite = hero.Sprite;
        heroTier.Sprite = tiers.SafeIndex(hero.level - 1);
        text.Text = $"{heroName} LV.{hero.level}";
    }

    protected override void OpenTooltip() => Explain($"- {heroName} -", $"{text.Text} {Texts.Get("joined the party!")}");
}
