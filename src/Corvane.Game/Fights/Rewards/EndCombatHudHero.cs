namespace Corvane.Game.Fights;

/// <summary>One hero's card on the end screen: its level and items, and its share of the fight.</summary>
public sealed class EndCombatHudHero : Component
{
    private static readonly Colour DeadTint = new(0.5f, 0.5f, 0.5f);

    [Authored] public Image heroImage = null!;
    [Authored] public Image heroLevelIndicator = null!;
    [Authored] public List<Sprite> heroLevelSprites = [];
    [Authored] public Image mvpIndicator = null!;
    [Authored] public Image deadFeedbbackX = null!;
    [Authored] public List<EndCombatHudHeroItem> slotItems = [];
    [Authored] public Slider damageDeltBar = null!;
    [Authored] public Slider damageTakenBar = null!;
    [Authored] public Slider healTotalBar = null!;
    [Authored] public Label damageDeltText = null!;
    [Authored] public Label damageTakenText = null!;
    [Authored] public Label healTotalText = null!;

    /// <summary>The colour of the percentage after each figure.</summary>
    [Authored] public string shareColorCode = "#333";

    /// <summary>A line of progress under the card, for the screens that have one.</summary>
    [Authored] public Label? progressTextIncome;
    [Authored] public Label? progressTextTotal;
    [Authored] public string progressName = "";
    [Authored] public string progressColorCode = "#2f5";

    private Func<bool>? isAlive;

    /// <summary>The catalogue's record for a duel card, whose level and items are the card's.</summary>
    public HeroDataRework? heroData { get; private set; }

    /// <summary>The duel card shown, or none for a hero of the live party.</summary>
    public DuelHeroCard? DuelCard { get; private set; }

    /// <summary>A card without a hero is hidden.</summary>
    public void SetHero(HeroDataRework? hero, int position)
    {
        DuelCard = null;
        Show(hero, position, hero.OrNull()?.level ?? 1, hero.OrNull()?.Items ?? []);
    }

    public void SetHeroDuel(DuelHeroCard? card, int position)
    {
        DuelCard = card;
        Show(HeroDataManager.Instance.GetHeroByID(card?.ID ?? ""), position, card?.Level ?? 1, card?.Items.ConvertAll(ItemManager.Instance.GetItemByID) ?? []);
    }

    /// <summary>Each figure against the side's total, which counts as at least 1.</summary>
    public void SetBars(HeroPermanence entry, float dealt, float taken, float healed)
    {
        Share(damageDeltBar, damageDeltText, entry.damageDelt, dealt);
        Share(damageTakenBar, damageTakenText, entry.damageTaken, taken);
        Share(healTotalBar, healTotalText, entry.totalHeal, healed);
    }

    public static void SetBar(Slider bar, float value) => bar.Value = value;

    public static void SetBarText(Label text, string value) => text.Text = value;

    /// <summary>Names the progress line; shown from the next <see cref="SetProgressIncome"/> on.</summary>
    public void SetProgressName(string name) => progressName = name;

    public void SetProgressIncome(float value) =>
        progressTextIncome.OrNull()?.Text = $"{progressName}<color={progressColorCode}> +{Texts.Number(value)}</color>";

    public void SetProgressTotal(float value) => progressTextTotal.OrNull()?.Text = Texts.Number(value);

    /// <summary>The fight goes on behind the screen, so a hero may still fall or be brought back.</summary>
    public void WatchLife(Func<bool> test) => isAlive = test;

    protected override void LateStep()
    {
        deadFeedbbackX.IsSwitchedOn = isAlive?.Invoke() == false;
        heroImage.Colour = deadFeedbbackX.IsSwitchedOn ? DeadTint : Colour.White;
    }

    private void Share(Slider bar, Label text, float figure, float total)
    {
        SetBar(bar, figure / Math.Max(1, total));
        SetBarText(text, $"{Maths.Round(figure)}<color={shareColorCode}>/{Maths.Round(bar.Value * 100)}%</color>");
    }

    private void Show(HeroDataRework? hero, int position, int level, List<ItemData?> items)
    {
        heroData = hero;
        SceneObject.SetActive(hero.Exists());
        heroImage.Sprite = hero.OrNull()?.GetSprite(position % PartyData.HeroSlots, level);
        heroLevelIndicator.Sprite = heroLevelSprites.SafeIndex(level - 1);
        foreach (var (at, slot) in slotItems.Index())
        {
            slot.SetItemData(items.ElementAtOrDefault(at), hero, isOpen: at == 0 || level >= HeroDataRework.LevelForAllSlots);
        }
    }
}
