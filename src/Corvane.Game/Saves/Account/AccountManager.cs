namespace Corvane.Game.Saves;

/// <summary>The account's level.</summary>
public sealed class AccountManager : MonoSingleton<AccountManager>
{
    private static int level = 1;

    public static event Action<int>? OnLevelUp;

    public static int GetLevel() => level;

    public static void LevelUP()
    {
        level++;
        OnLevelUp?.Invoke(level);
    }
}
