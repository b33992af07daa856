namespace Corvane.Game.Run;

/// <summary>Hands out the gains and costs of an event or a treasure, and shows a row for each.</summary>
public sealed class InteractionLoot : Component
{
    private const int TokensPerLevel = 2;
    private const int TutorialGold = 10;
    private const int TutorialTokens = 4;

    [Authored] public EndCombatHudIncomeControl lootPositions = null!;
    [Authored] public EndCombatHudGoldIncome goldIncomeTemplate = null!;
    [Authored] public EndCombatHudItemIncome itemIncomeTemplate = null!;
    [Authored] public EndCombatHudTokenIncome tokenIncomeTemplate = null!;
    [Authored] public EndCombatHudHeroIncome heroIncomeTemplate = null!;

    /// <summary>What the tutorial's chest holds.</summary>
    [Authored] public Sprite? tutorialSprite;

    /// <param name="chooser">The party slot of whoever took the option.</param>
    public void Give(InteractionNodeReward reward, int chooser)
    {
        var hero = PartyData.Instance.GetHeroInPosition(chooser);
        var target = reward.Target == InteractionNodeRewardTarget.Self ? chooser : GetOppositeIndex(chooser);
        switch (reward.Type)
        {
            case InteractionNodeRewardType.Gold: GetGold(reward.Value); break;
            case InteractionNodeRewardType.GoldLoss: GetGold(-reward.Value); break;
            case InteractionNodeRewardType.GoldPool: GetGold(Rng.Int(reward.ValueRange[0], reward.ValueRange[^1] + 1)); break;
            case InteractionNodeRewardType.Token: GetToken(reward.Value, reward.TokenType); break;
            case InteractionNodeRewardType.Item: GetItem(reward.ItemData!); break;
            case InteractionNodeRewardType.ItemRarity: GetItem(ItemManager.Instance.GetRandomOfTier(reward.ItemRarity)); break;
            case InteractionNodeRewardType.ItemRefined: GetItemRefined(reward.ItemData!, reward.Value); break;
            case InteractionNodeRewardType.ItemWithLevel: GetItemLevel(reward.ItemDataRange, hero); break;
            case InteractionNodeRewardType.HeroRemove when target is >= 0 and < PartyData.HeroSlots: PartyData.Instance.RemoveHeroFromParty(target, keepItems: true); break;
            case InteractionNodeRewardType.HeroGetTokens: HeroTokens(PartyData.Instance.GetHeroInPosition(target)); break;
            case InteractionNodeRewardType.HeroDuplicate when hero.Exists() && chooser != PartyData.KingSlot: HeroAdd(hero); break;
        }
    }

    /// <summary>With the token that the Maw adds later, enough for a level.</summary>
    public void TutorialReward()
    {
        var hero = PartyData.Instance.HeroesRework.Take(PartyData.HeroSlots).Existing().FirstOrDefault() ?? HeroAdd(HeroDataManager.Instance.GetHeroByID("hoplite")!)!;
        GetGold(TutorialGold);
        GetToken(TutorialTokens, hero.HeroSynergies[0].ID);
    }

    public void TutorialChest() =>
        Add(tokenIncomeTemplate)?.OverrideText("TutorialEndLove", tutorialSprite, FunStuffProgression.IncrementCounter(FunStuffCounterTypes.TutorialRuns));

    /// <summary>Where the next row of gains goes, in the screen's order; none once every place is taken.</summary>
    public SceneObject? GetNextLootPosition() => lootPositions.NextPivot();

    /// <summary>Front faces back and left faces right; nobody faces the king.</summary>
    private static int GetOppositeIndex(int slot) => slot == PartyData.KingSlot ? -1 : (slot + 2) % PartyData.HeroSlots;

    private T? Add<T>(T row) where T : Component => GetNextLootPosition() is { } place ? World.Spawn(row, place) : null;

    private void GetGold(int value)
    {
        ShopData.Instance.ChangeGold(value, playSound: false);
        Add(goldIncomeTemplate)?.Show("Level Gold", value);
    }

    private void GetToken(int amount, string tokenType)
    {
        if (SynergyManager.Instance.GetSynergyByID(tokenType) is not { } synergy)
        {
            Log.Error($"tokenType {tokenType}");
            return;
        }

        ShopData.Instance.AddTokens((synergy, amount));
        Add(tokenIncomeTemplate)?.Show(synergy, amount);
    }

    private void GetItem(ItemData template) => GetItemRefined(template, refineSteps: 0);

    private void GetItemLevel(List<ItemData> byLevel, HeroDataRework? hero) => GetItem(byLevel.SafeIndex((hero.OrNull()?.level ?? 1) - 1));

    private void GetItemRefined(ItemData template, int refineSteps)
    {
        var item = World.Spawn(template, BagData.Instance.ItemHolder);
        for (var step = 0; step < refineSteps; step++)
        {
            item.Get<RefineController>()?.IncreaseRefineLevelOnly(reverse: false);
        }

        AchievementManager.OnInteractionItem?.Invoke(item);
        AddItemToBag(item);
    }

    /// <summary>
    /// An item that the bag has no room for is sold on the spot, as the items of a hero who leaves are, so that an option
    /// that costs something never pays for nothing. Its row says which item the gold is for.
    /// </summary>
    private void AddItemToBag(ItemData item)
    {
        if (BagData.Instance.SendItemToBag(item))
        {
            Add(itemIncomeTemplate)?.SetItemData(item);
            return;
        }

        var price = item.GetSellValue();
        ShopData.Instance.ChangeGold(price, playSound: false);
        Add(goldIncomeTemplate)?.Show($"itemTitle_{item.Name}", price);
        item.SceneObject.Destroy();
    }

    private void HeroTokens(HeroDataRework? hero) => hero.OrNull()?.HeroSynergies.ForEach(synergy => GetToken(TokensPerLevel * hero!.level, synergy.ID));

    /// <summary>A twin starts from the catalogue, so that it inherits a level but not a place or items. A full party gets tokens instead.</summary>
    private HeroDataRework? HeroAdd(HeroDataRework model)
    {
        if (PartyData.Instance.GetEmptyHeroPosition() < 0)
        {
            HeroTokens(model);
            return null;
        }

        var twin = World.Spawn(HeroDataManager.Instance.GetHeroByID(model.ID)!);
        (twin.Tokens, twin.Level) = (model.Tokens, model.level);
        twin.SetMaxLoopLevel();
        PartyData.Instance.AddHeroToParty(twin);
        Add(heroIncomeTemplate)?.Show(twin);
        return twin;
    }
}
