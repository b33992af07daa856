/*
 * Tracks which profile icons and borders the account owns and wears, and at which account level
 * each locked one is due. SetIconBorderData runs first and gives each item its place and kind, on
 * which the owned sets and the pending keys depend. FirstLoad then reads the saved state and calls
 * SetUpUnlockLevels to date the items not yet known. On a level-up, LevelUpReward calls
 * UnlockIconsDueAt, which moves due items from the pending table to the owned sets and queues
 * their rewards.
 */
namespace Corvane.Game.Progression;

// Profile icons and borders. Each unlocks a number of account levels after the first launch that knew it, so
// one added in an update is still something to look forward to.
public sealed partial class SkinManager
{
    /// <summary>
    /// These two words begin the keys of levelUnlockIcon, which is saved; changing one would orphan
    /// the levels already recorded.
    /// </summary>
    private const string iconString = "icon";
    private const string borderString = "border";

    /// <summary>The profile icons, the free one first. Only ever append.</summary>
    [Authored] public List<IconData> Icons = [];

    /// <summary>The profile borders, the free one first. Only ever append.</summary>
    [Authored] public List<IconData> Borders = [];

    private HashSet<int> unlockedIcons = [0];
    private HashSet<int> unlockedBorders = [0];
    private int equippedIcon;
    private int equippedBorder;

    // The account level at which each locked one is due.
    private Dictionary<string, int> levelUnlockIcon = [];

    public static bool IsIconUnlocked(IconData item) => Instance.UnlockedSet(item.IsBorder).Contains(item.Index);

    public static void EquipIconBorder(IconData item)
    {
        if (item.IsBorder)
        {
            Instance.equippedBorder = item.Index;
        }
        else
        {
            Instance.equippedIcon = item.Index;
        }

        BrumelSaveManager.SaveIfPresent();
    }

    public static IconData GetEquippedIcon() => GetIcon(GetEquippedIconIndex());

    public static IconData GetEquippedBorder() => GetBorder(GetEquippedBorderIndex());

    public static int GetEquippedIconIndex() => Instance.equippedIcon;

    public static int GetEquippedBorderIndex() => Instance.equippedBorder;

    public static List<IconData> GetAllIcons() => Instance.Icons;

    public static List<IconData> GetAllBorders() => Instance.Borders;

    public static IconData GetIcon(int index) => Instance.Icons.SafeIndex(index);

    public static IconData GetBorder(int index) => Instance.Borders.SafeIndex(index);

    public void UnlockIconBorder(int index, bool isBorder)
    {
        Unlock(index, isBorder);
        BrumelSaveManager.SaveIfPresent();
    }

    /// <summary>
    /// Unlike UnlockIconBorder, this and UnlockBorder do not save.
    /// </summary>
    public void UnlockIcon(int index) => Unlock(index, isBorder: false);

    public void UnlockBorder(int index) => Unlock(index, isBorder: true);

    public void SetIconBorderData()
    {
        Number(Icons, isBorder: false);
        Number(Borders, isBorder: true);

        static void Number(List<IconData> items, bool isBorder)
        {
            foreach ((int index, IconData item) in items.Index())
            {
                (item.Index, item.IsBorder) = (index, isBorder);
            }
        }
    }

    /// <summary>
    /// Icons and borders share one table, so the kind is part of the key: place 3 gives "icon_3" or
    /// "border_3".
    /// </summary>
    private static string PendingKey(int index, bool isBorder) => $"{(isBorder ? borderString : iconString)}_{index}";

    private HashSet<int> UnlockedSet(bool isBorder) => isBorder ? unlockedBorders : unlockedIcons;

    private void Unlock(int index, bool isBorder)
    {
        UnlockedSet(isBorder).Add(index);
        // Without its pending entry, a later level-up cannot reward the item again.
        levelUnlockIcon.Remove(PendingKey(index, isBorder));
    }

    private void SetUpUnlockLevels()
    {
        foreach (IconData item in Icons.Concat(Borders).Where(item => !item.EventUnlock && !item.Unlocked))
        {
            string key = PendingKey(item.Index, item.IsBorder);
            // TryAdd keeps a level recorded earlier. An item with a wait of 5 first met at level
            // 12 is due at 17, and still at 17 when the game is launched at level 14.
            levelUnlockIcon.TryAdd(key, AccountManager.GetLevel() + item.LevelsToUnlock);
            item.SavedUnlockLevel = levelUnlockIcon[key];
        }
    }

    private void UnlockIconsDueAt(int level)
    {
        foreach (IconData item in Icons.Concat(Borders))
        {
            string key = PendingKey(item.Index, item.IsBorder);
            // Owned items have no entry and are passed over. A due level below the new one also
            // counts, so a skipped level loses nothing.
            if (!levelUnlockIcon.TryGetValue(key, out int due) || due > level)
            {
                continue;
            }

            Log.Info("Unlocked: " + key);
            Unlock(item.Index, item.IsBorder);
            if (item.IsBorder)
            {
                RewardManager.Instance.OrNull()?.AddRewardBorder(item.Index);
            }
            else
            {
                RewardManager.Instance.OrNull()?.AddRewardIcon(item.Index);
            }
        }
    }
}
