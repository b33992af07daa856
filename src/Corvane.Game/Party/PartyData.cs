namespace Corvane.Game.Party;

/// <summary>The run's party: front, left, back and right, then the king, whom a duel does without.</summary>
public sealed class PartyData : MonoSingleton<PartyData>, IBrumelSaveable
{
    public const int HeroSlots = 4;
    public const int KingSlot = 4;

    private const string HeroesKey = "heroData";

    [Authored] public HeroDataRework kingPrefab = null!;

    /// <summary>The parent of the party's records.</summary>
    [Authored] public SceneObject HeroHolder = null!;

    /// <summary>The parent of the items that were loaded with them.</summary>
    [Authored] public SceneObject ItemHolder = null!;

    /// <summary>A hero that was sold stays in its slot, but no longer exists.</summary>
    public List<HeroDataRework?> HeroesRework { get; } = [];

    /// <summary>Starts a new party.</summary>
    public void SetUp()
    {
        ClearData();
        Complete();
    }

    public void ClearData()
    {
        HeroesRework.Clear();
        HeroHolder.DestroyChildren();
        ItemHolder.DestroyChildren();
    }

    /// <summary>-1 when the party is full.</summary>
    public int GetEmptyHeroPosition() => HeroesRework.FirstEmpty();

    public bool AddHeroToParty(HeroDataRework hero) => AddHeroToParty(hero, GetEmptyHeroPosition());

    public bool AddHeroToParty(HeroDataRework hero, int position)
    {
        if (position < 0)
        {
            return false;
        }

        HeroesRework[position] = hero;
        if (hero.SceneObject.Parent != HeroHolder)
        {
            hero.SceneObject.SetParent(HeroHolder);
            hero.Operator.EnterParty(isLoad: false);
            SynergyManager.Instance.AddHero(hero);
        }

        ShopHero.OnSameEnergyRefres?.Invoke();
        return true;
    }

    /// <summary>The synergy counts are left to the caller.</summary>
    public void RemoveHeroFromParty(int index, bool keepItems)
    {
        Log.Info("RemoveHeroFromParty");
        if (GetHeroInPosition(index) is not { } hero)
        {
            return;
        }

        if (keepItems)
        {
            hero.SendItemsToBag();
        }
        else
        {
            DiscardItems(hero);
        }

        hero.SceneObject.Destroy();
        HeroesRework[index] = null;
        ShopHero.OnSameEnergyRefres?.Invoke();
    }

    public HeroDataRework? GetHeroInPosition(int index) => HeroesRework.ElementAtOrDefault(index).OrNull();

    /// <summary>A copy of the slots, the empty ones included.</summary>
    public List<HeroDataRework?> GetAllHeroes() => HeroesRework.ConvertAll(hero => hero.OrNull());

    /// <summary>Every party-wide effect of every equipped item.</summary>
    public List<AttKeyValue> GetAllEquippedPartyStats() =>
        [.. HeroesRework.Existing().SelectMany(hero => hero.EquippedItems.SelectMany(item => item.GetPartyStats(hero.entityController)))];

    public string GetKey() => nameof(PartyData);

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    /// <summary>The king has his own slot, and no hero may take it.</summary>
    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record((HeroesKey,
        PieceShape.ListOf(SavedCopies.HeroShape.OrNull(), HeroSlots + 1).Within(heroes =>
        {
            for (int slot = 0; slot < heroes.Count(); slot++)
            {
                if (heroes[slot] is JObject hero && hero[nameof(SaveHeroData.ID)] is JValue { Value: string id } && (id == HeroDataRework.KingID) != (slot == KingSlot))
                {
                    return $"[{slot}]: {id} cannot stand in slot {slot}";
                }
            }

            return null;
        })));

    public void SlotLoad()
    {
        ClearData();
        var slots = DuelProgressManager.IsGameModeDuel ? HeroSlots : HeroSlots + 1;
        foreach (var saved in BrumelSaveManager.GetGameModeData(GetKey()).GetValueOrDefault<List<SaveHeroData?>>(HeroesKey, []).Take(slots))
        {
            var isInPlace = (saved?.ID == HeroDataRework.KingID) == (HeroesRework.Count == KingSlot);
            HeroesRework.Add(isInPlace ? Restore(saved, HeroesRework.Count) : null);
        }

        Complete();
        ShopHero.OnSameEnergyRefres?.Invoke();
    }

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new() { [HeroesKey] = new JArray(HeroesRework.Select(hero => SavedCopies.Write(hero))) };

    /// <summary>Items lost with their hero must not leave their party-wide effects behind.</summary>
    private static void DiscardItems(HeroDataRework hero)
    {
        foreach (var item in hero.EquippedItems.ToList())
        {
            hero.RemoveItem(item);
            item.SceneObject.Destroy();
        }
    }

    private HeroDataRework? Restore(SaveHeroData? saved, int slot)
    {
        if (SavedCopies.Restore(saved, HeroHolder) is not { } hero)
        {
            return null;
        }

        hero.Operator.LoadInto(slot);

        // Each item goes back to the slot that it was saved in, so that a gap the player left stays where he left it.
        var items = saved!.Items ?? [];
        for (int at = 0; at < Math.Min(items.Count, HeroDataRework.ItemSlots); at++)
        {
            if (SavedCopies.Restore(items[at], ItemHolder) is not { } item)
            {
                continue;
            }

            if (at == 0 || hero.level >= HeroDataRework.LevelForAllSlots)
            {
                hero.SetItemInIndex(item, at);
            }
            else
            {
                hero.AddItem(item);
            }
        }

        return hero;
    }

    /// <summary>Adds the slots that are missing and, outside a duel, a fresh king if there is none.</summary>
    private void Complete()
    {
        while (HeroesRework.Count < HeroSlots)
        {
            HeroesRework.Add(null);
        }

        if (!DuelProgressManager.IsGameModeDuel && !GetHeroInPosition(KingSlot).Exists())
        {
            var king = World.Spawn(kingPrefab, HeroHolder);
            king.Operator.EnterParty(isLoad: true);
            HeroesRework.RemoveRange(KingSlot, HeroesRework.Count - KingSlot);
            HeroesRework.Add(king);
        }
    }
}
