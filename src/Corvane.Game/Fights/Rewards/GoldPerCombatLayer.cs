/*
 * Looks up a won fight's gold in lists on the singleton instance, by the current map tier for
 * normal and elite fights and by turn for duels.
 */
namespace Corvane.Game.Fights;

/// <summary>What a won fight pays.</summary>
public sealed class GoldPerCombatLayer : MonoSingleton<GoldPerCombatLayer>
{
    /// <summary>By the map's tier.</summary>
    [Authored] public List<int> goldRewardsNormal = [6, 7, 8, 9];
    [Authored] public List<int> goldRewardsElite = [1, 2, 3, 4];

    /// <summary>By the duel's turn.</summary>
    [Authored] public List<int> duelGoldRewards = [6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    public static int GetGoldUsingTierNormal() => Instance.goldRewardsNormal.SafeIndex((int)MapGlobalInfo.GetCurrentTier());

    public static int GetGoldUsingTierElite() => Instance.goldRewardsElite.SafeIndex((int)MapGlobalInfo.GetCurrentTier());

    /// <summary>
    /// Turns count from 1, list places from 0: with the default list, turn 3 reads place 2 and pays
    /// 8.
    /// </summary>
    public static int GetDuelGold(int turn) => Instance.duelGoldRewards.SafeIndex(turn - 1);
}
