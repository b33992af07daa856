using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The account's level, experience and display name, shared by all slots.</summary>
public sealed class AccountManager : MonoSingleton<AccountManager>, IBrumelSaveable
{
    public const int normalVictoryXP = 100;
    public const int normalDefeatXP = 50;
    public const int duelsVictoryXP = 25;
    public const int duelsDefeatXP = 10;

    /// <summary>The highest level that a save may hold.</summary>
    public const int MostLevel = 100_000;

    private const int LegacyXPPerFight = 75;
    private const int LegacyXPPerSkin = 1000;

    /// <summary>The experience needed to leave each level; the last value serves all later ones.</summary>
    private static readonly int[] ExperienceCurve = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000];

    private static int Level = 1;
    private static int CurrentXP;
    private static string playerName = "";

    /// <summary>
    /// Whether the name came from the game services at load. They are asked again each time, since a player who chose
    /// no name goes by a default that follows the language.
    /// </summary>
    private static bool nameFromServices;

    /// <summary>Raised for every level gained, with the new level.</summary>
    public static event Action<int>? OnLevelUp;

    /// <summary>Raised when a gain ends inside a level, with the experience gathered in it.</summary>
    public static event Action<int>? OnXPChange;

    public static string PlayerName
    {
        get
        {
            string name = nameFromServices && ConnectionManager.ServerConnection.GetPlayerNick() is { Length: > 0 } nick ? nick : playerName;
            return name.Length == 0 ? "Disconected" : name;
        }
        set => (playerName, nameFromServices) = (value, false);
    }

    public static int GetLevel() => Level;

    public static int GetCurrentXP() => CurrentXP;

    public static int GetNeededXP() => ExperienceCurve.SafeIndex(Level - 1);

    public static void AddXP(int experienceGained)
    {
        int left = experienceGained;
        while (left > 0)
        {
            CurrentXP += left;
            left = CurrentXP - GetNeededXP();
            if (left < 0)
            {
                OnXPChange?.Invoke(CurrentXP);
            }
            else
            {
                LevelUP();
            }
        }
    }

    public static void LevelUP()
    {
        Level++;
        CurrentXP = 0;
        OnLevelUp?.Invoke(Level);
    }

    public static void RewardRun(bool victory) => AddXP(victory ? normalVictoryXP : normalDefeatXP);

    public static void RewardDuels(bool victory) => AddXP(victory ? duelsVictoryXP : duelsDefeatXP);

    public static void DebugXP() => AddXP(50);

    public string GetKey() => nameof(AccountManager);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        (nameof(Level), PieceShape.Whole(1, MostLevel)),
        (nameof(CurrentXP), PieceShape.Tally),
        (nameof(playerName), PieceShape.Text));

    public void FirstLoad()
    {
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        Level = (int?)record[nameof(Level)] ?? Level;
        CurrentXP = (int?)record[nameof(CurrentXP)] ?? CurrentXP;
        string nick = ConnectionManager.ServerConnection.GetPlayerNick();
        nameFromServices = nick.Length > 0;
        playerName = nick.Length > 0 ? nick : (string?)record[nameof(playerName)] ?? "";
    }

    /// <summary>The previous release had no account level; it is worked out from what the player had achieved.</summary>
    public void LegacyLoad()
    {
        LegacyAchievements achievements = LegacyAchievements.Read();
        long total = AchievementManager.GetAllAchievements().Where(achievements.IsCompleted).Sum(achievement => (long)achievement.XP)
            + (LegacyXPPerFight * (long)achievements.ProgressOf((int)AchievementCodes.WinNode01))
            + (LegacyXPPerSkin * (long)LegacySkinCount());

        int withinCurve = (int)Math.Min(total, ExperienceCurve.Sum());
        AddXP(withinCurve);
        (long levels, long remainder) = Math.DivRem(total - withinCurve, ExperienceCurve[^1]);
        if (Level + levels > MostLevel)
        {
            Log.Warning($"The previous release's save is worth {total} experience, beyond the highest level; the account stops at level {MostLevel}.");
            (levels, remainder) = (MostLevel - Level, 0);
        }

        Level += (int)levels;
        CurrentXP += (int)remainder;
    }

    public JObject GetSavableDataGlobal() => new()
    {
        [nameof(Level)] = Level,
        [nameof(CurrentXP)] = CurrentXP,
        [nameof(playerName)] = playerName,
    };

    private static int LegacySkinCount()
    {
        // The skins load after the account, so they are asked to read the older save early.
        SkinManager.Instance.LegacyLoad();
        return SkinManager.GetTotalUnlockedSkins() + SkinManager.LegacyCurrency;
    }
}
