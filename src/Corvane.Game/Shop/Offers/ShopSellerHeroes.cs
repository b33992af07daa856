using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>Fills the hero offers: at random, from the whole pool at the start of a run, or as the tutorial needs them.</summary>
public sealed class ShopSellerHeroes : ShopBaseCellOwner
{
    private const int StartingOffers = 3;
    private const int GoldenLevels = 4;
    private const int HeroPrice = 3;

    /// <summary>The starting shop shows heroes with these tags first, in this order.</summary>
    private static readonly string[] TagOrder =
        ["hothands", "strategist", "protagonist", "heavenly", "shadybusiness", "frenzy", "woodlander", "cold", "deep", "yokai", "mythic"];

    private static readonly string[] SecondSynergyOrder = ["tough", "rusher"];

    /// <summary>The template from which the starting shop makes its cells.</summary>
    [Authored] public ShopHero? shopHeroRef;
    [Authored] public List<ShopHero> cells = [];
    [Authored] public bool startingShop;

    /// <summary>The starting shop offers the whole pool, not three of it.</summary>
    [Authored] public bool showAllHeroes;
    [Authored] public Grid? grid;

    /// <summary>The template for when there are only three to choose from, each with a row to itself.</summary>
    [Authored] public ShopHero? wideHeroRef;

    /// <summary>The cell of the maw, where a hero dropped from an older offer cell costs less.</summary>
    [Authored] public ShopBaseCell? sellPointRef;

    public static ShopSellerHeroes? Instance { get; private set; }

    /// <summary>An offer's cell has been emptied.</summary>
    public static Action? OnBuyHero { get; set; }

    private static List<HeroDataRework?> heroesRef => ShopData.Instance.LockedHeroes;

    private static bool IsTutorial => BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial;

    public void FirstShop()
    {
        if (IsTutorial)
        {
            TutorialFirstShop();
        }
        else
        {
            StockFromPool();
        }
    }

    public void Reroll()
    {
        if (IsTutorial)
        {
            TutorialOtherShop();
        }
        else
        {
            Stock([.. cells.Select(_ => Draw())]);
        }
    }

    public void GoldenReroll() => Stock([.. cells.Select(_ => DrawLevelled())]);

    /// <summary>Rolls the run's hero pool afresh.</summary>
    public void RandomSinergy()
    {
        HeroDataManager.RandomizeHeroPool(bundleSynergy: true, fullRoll: true);
        StockFromPool();
    }

    public void StartingShopMethod()
    {
        var pool = HeroDataManager.GetHeroPool();
        var offers = showAllHeroes ? pool : PickThree(pool);
        CreateCells(offers.Count);
        Stock(offers.ConvertAll(OfferStock.Copy));
        SetUpNavigation(OrderHeroPool());
    }

    /// <summary>Groups the starting shop's cells by synergy, and answers with them from the last shown to the first.</summary>
    public List<ShopHero> OrderHeroPool()
    {
        List<ShopHero> sorted = startingShop ? [.. cells.OrderBy(cell => Precedence(cell.HeroDataL!))] : [];
        sorted.ForEach(cell => cell.SceneObject.SiblingIndex = 0);
        return sorted;
    }

    public void TutorialFirstShop()
    {
        Action stock = MapGlobalInfo.actualLayer switch
        {
            _ when startingShop => TutorialStartingShop,
            1 => TutorialSecondShop,
            2 => TutorialThirdShop,
            3 => TutorialMemeShop,
            _ => TutorialOtherShop,
        };
        stock();
    }

    public void TutorialStartingShop()
    {
        CreateCells(StartingOffers);
        SetUpNavigation([.. Enumerable.Reverse(cells)]);
        TutorialInstantiateHeroes("berserker", "hoplite", "archer");
    }

    /// <summary>The hero that the player chose, between two of its partner.</summary>
    public void TutorialSecondShop()
    {
        var party = PartyData.Instance.HeroesRework.Existing().Select(hero => hero.ID).ToList();
        var (chosen, partner) = party.Contains("berserker") ? ("berserker", "knight") : party.Contains("hoplite") ? ("hoplite", "ranger") : ("archer", "imp");
        TutorialInstantiateHeroes(partner, chosen, partner);
    }

    public void TutorialThirdShop()
    {
        var first = PartyData.Instance.HeroesRework.Existing().FirstOrDefault(hero => hero.ID != HeroDataRework.KingID);
        TutorialInstantiateHeroes(first.OrNull()?.ID ?? AnyDefaultHero(), AnyDefaultHero(), AnyDefaultHero());
    }

    public void TutorialMemeShop() => TutorialInstantiateHeroes("bard", "bard", "bard");

    public void TutorialOtherShop() => TutorialInstantiateHeroes(AnyDefaultHero(), AnyDefaultHero(), AnyDefaultHero());

    /// <summary>An offer dropped on an empty cell is bought for the full price, though the maw's cell asks a little less.</summary>
    public override void MakeTrade(ShopBaseCell myCell, ShopBaseCell targetCell)
    {
        var toSellPoint = targetCell == sellPointRef;
        if (targetCell.ShopData is not null || myCell.ShopData is not HeroDataRework hero || ShopData.Instance.Gold < (toSellPoint ? 2 : HeroPrice))
        {
            AudioMenuOpener.Play(SoundType.Error);
            return;
        }

        AudioMenuOpener.Play(SoundType.Buy);
        ShopData.Instance.ChangeGold(-HeroPrice, true);
        targetCell.SetData(hero);
        myCell.SetData(null);
        OfferStock.SellOut(heroesRef, hero);
        if (!toSellPoint)
        {
            SynergyManager.Instance.AddHero(hero);
        }

        BrumelSaveManager.Instance.SaveAll();
    }

    public void TutorialInstantiateHeroes(params string[] heroIDs) =>
        Stock([.. heroIDs.Select(id => OfferStock.Copy(HeroDataManager.Instance.GetHeroByID(id)!))]);

    protected override void Created() => Instance = this;

    private static string AnyDefaultHero() => HeroDataManager.GetDefaultHeroes().Random()!.ID;

    private static HeroDataRework Draw()
    {
        var hero = OfferStock.Copy(HeroDataManager.GetRandomPoolHero()!);
        hero.SetMaxLoopLevel();
        return hero;
    }

    private static HeroDataRework DrawLevelled()
    {
        var hero = Draw();
        for (var step = 0; step < GoldenLevels; step++)
        {
            hero.AvanceNextLevel();
        }

        return hero;
    }

    /// <summary>All different, as far as the pool allows.</summary>
    private static List<HeroDataRework> PickThree(List<HeroDataRework> pool)
    {
        List<HeroDataRework> picked = [];
        while (picked.Count < StartingOffers)
        {
            picked.Add(pool.Except(picked).Random() ?? pool.Random()!);
        }

        return picked;
    }

    /// <summary>A bit for each tag and second synergy, the weightiest first.</summary>
    private static int Precedence(HeroDataRework hero) =>
        TagOrder.Select(hero.entityController.IsOfTag)
            .Concat(SecondSynergyOrder.Select(id => hero.HeroSynergies[1].ID == id))
            .Aggregate(0, (bits, has) => (bits << 1) | (has ? 1 : 0));

    private void StockFromPool()
    {
        showAllHeroes |= DuelProgressManager.IsGameModeDuel || ZonesManager.Instance.ZonesData[1].Status != ZoneStates.Locked;
        if (startingShop)
        {
            StartingShopMethod();
        }
        else
        {
            OfferStock.Arrive(heroesRef, cells.Count, Draw, Show);
        }
    }

    private void Stock(List<HeroDataRework> offers)
    {
        OfferStock.Discard(heroesRef);
        heroesRef.AddRange(offers);
        foreach (var (cell, hero) in cells.Zip(offers))
        {
            cell.SetHero(hero);
        }
    }

    private void Show(int cell, HeroDataRework? hero)
    {
        if (hero.Exists())
        {
            cells[cell].SetHero(hero);
        }
        else
        {
            cells[cell].SetSold();
        }
    }

    private void CreateCells(int count)
    {
        ShopData.Instance.ClearData(hard: true);
        cells.ForEach(cell => cell.SceneObject.Destroy());
        var isColumn = count <= StartingOffers;
        var template = isColumn && wideHeroRef.Exists() ? wideHeroRef : shopHeroRef!;
        cells = [.. Enumerable.Range(0, count).Select(_ => World.Spawn(template, SceneObject))];
        if (grid.Exists())
        {
            ShopEffects.FitCells(grid, count, isColumn ? 1 : Maths.Ceiling(MathF.Sqrt(count)));
        }
    }

    private void SetUpNavigation(List<ShopHero> lastToFirst) => Get<ShopSellerHeroesOrderSellector>()?.SetupNavigation(lastToFirst, grid.OrNull()?.Columns ?? 1);
}
