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

    private Func<bool>? isAlive;

    public HeroDataRework? heroData { get; private set; }

    /// <summary>A card without a hero is hidden.</summary>
    public void SetHero(HeroDataRework? hero, int position) => Show(hero, position, hero.OrNull()?.level ?? 1, hero.OrNull()?.Items ?? []);

    public void SetHeroDuel(DuelHeroCard? card, int position) => Show(
        HeroDataManager.Instance.GetHeroByID(card?.ID ?? ""), position, card?.Level ?? 1, card?.Items.ConvertAll(ItemManager.Instance.GetItemByID) ?? []);

    public void SetBars(HeroPermanence[] side, int position)
    {
        SetBar(damageDeltBar, damageDeltText, entry => entry.damageDelt);
        SetBar(damageTakenBar, damageTakenText, entry => entry.damageTaken);
        SetBar(healTotalBar, healTotalText, entry => entry.totalHeal);

        void SetBar(Slider bar, Label text, Func<HeroPermanence, float> figure)
        {
            bar.Value = figure(side[position]) / Math.Max(1, side.Sum(figure));
            text.Text = $"{Maths.Round(figure(side[position]))}<color={shareColorCode}>/{Maths.Round(bar.Value * 100)}%</color>";
        }
    }

    /// <summary>The fight goes on behind the screen, so a hero may still fall or be brought back.</summary>
    public void WatchLife(Func<bool> test) => isAlive = test;

    protected override void LateStep()
    {
        deadFeedbbackX.IsSwitchedOn = isAlive?.Invoke() == false;
        heroImage.Colour = deadFeedbbackX.IsSwitchedOn ? DeadTint : Colour.White;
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
