namespace Corvane.Game.Legacy;

/// <summary>
/// A place in the party built on a hero cell: it shows the hero of its slot, takes the slot's new hero when the cell
/// changes, and levels it with the tokens dropped on it. The shop's formation has replaced it.
/// </summary>
public sealed class ShopHeroContainer : Component, IPointerEnter, IPointerExit
{
    [Authored] public Image heroImage = null!;
    [Authored] public ShopHeroTier heroTier = null!;
    [Authored] public ShopHeroItems heroItems = null!;
    [Authored] public ShopHeroCell heroCell = null!;

    /// <summary>The party slot, from 0 to 3.</summary>
    [Authored] public int Index;

    public HeroDataRework? heroData { get; private set; }

    public void LoadHero(HeroDataRework? hero)
    {
        heroData = hero;
        if (hero.Exists())
        {
            hero.SceneObject.SetParent(PartyData.Instance.HeroHolder);
            heroImage.Sprite = hero.Sprite;
            heroImage.Colour = Colour.White;
            DrawTier(hero);
        }
        else
        {
            heroImage.Colour = Colour.Clear;
            heroTier.Clear();
            heroItems.Clear();
        }
    }

    public void HeroChange(ShopBaseCell cell)
    {
        var hero = cell.ShopData as HeroDataRework;
        PartyData.Instance.HeroesRework[Index] = hero;
        LoadHero(hero);
    }

    /// <summary>Items dropped here are not taken.</summary>
    public void ReceivingItem(ShopItemCell cell)
    {
    }

    /// <summary>Tokens of one of the hero's synergies, spent on its level as far as they go.</summary>
    public void ReceivingToken(SynergyData synergy, int amount)
    {
        if (!heroData.Exists() || !heroData.HeroSynergies.Contains(synergy) || heroData.IsMaxLevel())
        {
            return;
        }

        var needed = heroData.tokensToLevel - heroData.Tokens;
        Log.Warning("DEPRECATED??");
        if (amount < needed)
        {
            heroData.Tokens += amount;
            ShopData.Instance.RemoveTokens((synergy, amount));
            heroTier.GainTokens();
        }
        else
        {
            heroData.Tokens = 0;
            heroData.Level++;
            ShopData.Instance.RemoveTokens((synergy, needed));
            heroTier.LevelUp();
        }

        DrawTier(heroData);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (heroData.Exists())
        {
            heroItems.Fader(true);
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (heroData.Exists())
        {
            heroItems.Fader(false);
        }
    }

    protected override void Started()
    {
        Log.Warning("DEPRECATED??");
        heroData = PartyData.Instance.HeroesRework.ElementAtOrDefault(Index).OrNull();
        heroCell.CellIndex = Index;
        heroCell.SetData(heroData);
        heroCell.OnCellChanged += HeroChange;
        heroCell.OnReceiveItem += ReceivingItem;
        heroCell.OnReceiveToken += ReceivingToken;
        LoadHero(heroData);
    }

    private void DrawTier(HeroDataRework hero) => heroTier.SetUp(hero.GetTotalLevel(), hero.GetTotalMaxLevel(), hero.tokensToLevel, hero.Tokens);
}
