namespace Corvane.Game.Fights;

/// <summary>What fights pay.</summary>
public static class GoldPerCombatLayer
{
    public static int GetDuelGold(int turn) => turn + 5;
}
