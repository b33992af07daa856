namespace Corvane.Game.Fights;

/// <summary>A hero gained.</summary>
public sealed class EndCombatHudHeroIncome : IncomeRow
{
    [Authored] public Image heroTier = null!;
    [Authored] public List<Sprite> tiers = [];

    private string heroName = "";
    private string heroLevel = "";
    private HeroDataRework? hero;

    public void Show(HeroDataRework joined)
    {
        hero = joined;
        SwapHeroSprite(joined.Sprite);
        SetHeroName(joined.DisplayName);
        SetHeroLevel($"{joined.level}");
    }

    public void SetHeroName(string name)
    {
        heroName = name;
        Write();
    }

    /// <summary>"1" to "3" also pick the level's badge; any other text keeps the badge shown.</summary>
    public void SetHeroLevel(string level)
    {
        heroLevel = level;
        if (level is "1" or "2" or "3")
        {
            heroTier.Sprite = tiers.ElementAtOrDefault(level[0] - '1') ?? heroTier.Sprite;
        }

        Write();
    }

    /// <summary>Without a picture the row keeps the one it has.</summary>
    public void SwapHeroSprite(Sprite? picture) => icon.Sprite = picture ?? icon.Sprite;

    protected override void Redraw()
    {
        if (hero.Exists())
        {
            SetHeroName(hero.DisplayName);
        }
    }

    protected override void OpenTooltip() => Explain($"- {heroName} -", $"{text.Text} {Texts.Get("joined the party!")}");

    private void Write() => text.Text = $"{heroName} LV.{heroLevel}";
}
