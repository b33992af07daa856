namespace Corvane.Game.Progression;

/// <summary>The catalogue of cosmetics, what the player owns and wears of it, and the currency that buys skins.</summary>
public sealed partial class SkinManager : MonoSingleton<SkinManager>, IBrumelSaveable, IChecked
{
    public const string CurrentCurrencyIcon = "<sprite=24>";

    /// <summary>Each hero's skins, the free one first. Saves hold places in these lists, so only ever append.</summary>
    [Authored] public Dictionary<string, List<SkinData>> HeroSkins = [];

    /// <summary>What every hero wears on April Fools' Day.</summary>
    [Authored] public SkinData? BardSkin;

    /// <summary>Far beyond what any hero has; a save that names a higher place was not written by the game.</summary>
    private const int MostSkinsAHero = 256;

    /// <summary>Likewise for the account's icons and borders.</summary>
    private const int MostIcons = 4096;

    private Dictionary<string, List<int>> purchasedSkins = [];
    private Dictionary<string, int> equippedSkins = [];

    public SkinManager() => isPersistent = true;

    public static event Action? OnCurrencyChange;

    /// <summary>Raised with the id of the hero who changed clothes.</summary>
    public static event Action<string>? OnHeroEquipSkin;

    public static int SkinCurrency { get; private set; }

    /// <summary>Seasonal currency found in a save of the previous release, which the account turns into experience.</summary>
    public static int LegacyCurrency { get; private set; }

    public static int CurrentCurrency => SkinCurrency;

    public static string CurrentCurrencyText => $"{SkinCurrency}{CurrentCurrencyIcon}";

    /// <summary>The skin that replaces every body today, if any.</summary>
    public static SkinData? PrankSkin => EventSetter.IsOn(EventOptions.AprilFools) ? Instance.OrNull()?.BardSkin : null;

    public static SkinData? GetHeroSkin(SkinController controller) => GetHeroSkin(controller.HeroSkinID, controller.SkinIndexOverride);

    /// <summary>The hero's skin at the index, or the equipped one for -1. With no catalogue units keep the art of their templates.</summary>
    public static SkinData? GetHeroSkin(string heroID, int skinIndex)
    {
        if (heroID.Length == 0 || !Instance.Exists())
        {
            return null;
        }

        if (!Instance.HeroSkins.TryGetValue(heroID, out List<SkinData>? skins))
        {
            Log.Error($"Specific Skin not found! ID: {heroID} - index: {skinIndex}");
            return null;
        }

        return skins.SafeIndex(skinIndex == -1 ? GetHeroEquippedSkinIndex(heroID) : skinIndex);
    }

    public static int GetHeroEquippedSkinIndex(string heroID) => Instance.equippedSkins.GetValueOrDefault(heroID);

    public static Dictionary<string, List<SkinData>> GetAllSkins() => Instance.HeroSkins;

    public static bool IsSkinUnlocked(SkinData skin) =>
        skin.Index == 0 || Instance.purchasedSkins.GetValueOrDefault(skin.HeroID)?.Contains(skin.Index) == true;

    public static bool IsSkinEquipped(SkinData skin) => GetHeroEquippedSkinIndex(skin.HeroID) == skin.Index;

    /// <summary>How many skins the player owns beyond the free ones.</summary>
    public static int GetTotalUnlockedSkins() => Instance.purchasedSkins.Values.Sum(owned => owned.Count);

    /// <summary>Gives the skin and queues its pop-up; false if it was owned already. The caller saves.</summary>
    public static bool UnlockSkin(SkinData skin)
    {
        if (IsSkinUnlocked(skin))
        {
            return false;
        }

        Instance.purchasedSkins.TryAdd(skin.HeroID, []);
        Instance.purchasedSkins[skin.HeroID].Add(skin.Index);
        RewardManager.Instance.OrNull()?.AddRewardSkin(skin);
        return true;
    }

    public static bool PurchaseSkin(SkinData skin)
    {
        if (SkinCurrency < skin.Cost || !UnlockSkin(skin))
        {
            return false;
        }

        AwardCurrency(-skin.Cost);
        BrumelSaveManager.SaveIfPresent();
        return true;
    }

    public static void EquipSkin(SkinData skin) => Equip(skin.HeroID, skin.Index);

    public static void UnequipSkin(SkinData skin) => Equip(skin.HeroID, 0);

    /// <summary>Shows an extra of a hero's skin, or its body when no extra is named.</summary>
    public static void ApplySkin(SpriteView renderer, string heroID, int skinIndex, string extraID, bool isShadow)
    {
        if (GetHeroSkin(heroID, skinIndex) is { } skin)
        {
            renderer.Sprite = skin.SmartGetSkin(extraID, isShadow);
        }
    }

    public static void AwardCurrency(int value)
    {
        SkinCurrency += value;
        OnCurrencyChange?.Invoke();
    }

    public string GetKey() => nameof(SkinManager);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        ("SkinCurrency", PieceShape.Tally),
        ("purchasedSkins", PieceShape.TableOf(PieceShape.ListOf(PieceShape.Whole(0, MostSkinsAHero), MostSkinsAHero))),
        ("equippedSkins", PieceShape.TableOf(PieceShape.Whole(0, MostSkinsAHero))),
        ("unlockedIcons", PieceShape.ListOf(PieceShape.Whole(0, MostIcons), MostIcons)),
        ("unlockedBorders", PieceShape.ListOf(PieceShape.Whole(0, MostIcons), MostIcons)),
        ("equippedIcon", PieceShape.Whole(0, MostIcons)),
        ("equippedBorder", PieceShape.Whole(0, MostIcons)),
        ("levelUnlockIcon", PieceShape.TableOf(PieceShape.Amount)));

    public void FirstLoad()
    {
        SetUpSkins();
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        SkinCurrency = record.GetValueOrDefault("SkinCurrency", SkinCurrency);
        purchasedSkins = record.GetValueOrDefault("purchasedSkins", purchasedSkins);
        if (!record["equippedSkins"].IsNullOrEmpty())
        {
            equippedSkins = record.GetValueOrDefault("equippedSkins", equippedSkins);
        }

        unlockedIcons = record.GetValueOrDefault<HashSet<int>>("unlockedIcons", [0]);
        unlockedBorders = record.GetValueOrDefault<HashSet<int>>("unlockedBorders", [0]);
        equippedIcon = record.GetValueOrDefault("equippedIcon", equippedIcon);
        equippedBorder = record.GetValueOrDefault("equippedBorder", equippedBorder);
        levelUnlockIcon = record.GetValueOrDefault("levelUnlockIcon", levelUnlockIcon);
        SetUpUnlockLevels();
    }

    public void LegacyLoad()
    {
        FirstLoad();
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        LegacyCurrency = LegacyAchievements.Count(record["HalloweenCurrencyLegacy"], "HalloweenCurrencyLegacy") + LegacyAchievements.Count(record["XmasCurrency"], "XmasCurrency");
    }

    public JObject GetSavableDataGlobal() => new()
    {
        ["SkinCurrency"] = SkinCurrency,
        ["purchasedSkins"] = JToken.FromObject(purchasedSkins),
        ["equippedSkins"] = JToken.FromObject(equippedSkins),
        ["unlockedIcons"] = JToken.FromObject(unlockedIcons),
        ["unlockedBorders"] = JToken.FromObject(unlockedBorders),
        ["equippedIcon"] = equippedIcon,
        ["equippedBorder"] = equippedBorder,
        ["levelUnlockIcon"] = JToken.FromObject(levelUnlockIcon),
    };

    public void ResetCosts()
    {
        foreach (SkinData skin in HeroSkins.Values.SelectMany(skins => skins))
        {
            skin.Cost = 1;
        }
    }

    public void DebugLockSkin(SkinData skin) => purchasedSkins.GetValueOrDefault(skin.HeroID)?.Remove(skin.Index);

    /// <summary>Saves hold places in each hero's list, so the lists are written out and only ever grow.</summary>
    public void Check(ContentCheck check)
    {
        var heroes = HeroDataRework.InFolders().ToList();
        foreach (var hero in heroes.Where(hero => !HeroSkins.ContainsKey(hero.ID)))
        {
            check.Error($"The hero '{hero.ID}' has no skins: add '{hero.ID}: [heroes/{hero.ID}/skin]' under heroSkins.");
        }

        foreach (var id in HeroSkins.Keys.Where(id => !heroes.Exists(hero => hero.ID == id)))
        {
            check.Error($"heroSkins has '{id}', which is no hero's id.", nameof(HeroSkins), id);
        }
    }

    protected override void Registered() => SetUpSkins();

    protected override void Enabled() => AccountManager.OnLevelUp += LevelUpReward;

    protected override void Disabled() => AccountManager.OnLevelUp -= LevelUpReward;

    private static void Equip(string heroID, int index)
    {
        Instance.equippedSkins[heroID] = index;
        OnHeroEquipSkin?.Invoke(heroID);
    }

    private void SetUpSkins()
    {
        equippedSkins.Clear();
        foreach ((string heroID, List<SkinData> skins) in HeroSkins)
        {
            equippedSkins[heroID] = 0;
            foreach ((int index, SkinData skin) in skins.Index())
            {
                (skin.HeroID, skin.Index) = (heroID, index);
            }
        }

        SetIconBorderData();
    }

    private void LevelUpReward(int level)
    {
        Log.Info($"Level Up: {level}");
        AwardCurrency(1);
        UnlockIconsDueAt(level);
    }
}
