/*
 * Picks a roll's odds by map tier or duel turn, and turns a draw into a rarity. RarityAt stacks
 * the shares from legendary down: with 20, 30, 30, 20, draws 0 to 19 give legendary, 20 to 49
 * epic, 50 to 79 rare, the rest common. It does not read common's share, so each row must add up
 * to 100.
 */
namespace Corvane.Game.Items;

/// <summary>The percentages with which a roll gives each rarity.</summary>
public readonly record struct RarityOdds(int Legendary, int Epic, int Rare, int Common)
{
    private static readonly RarityOdds[] RarityRatePerNode = [new(0, 0, 0, 100), new(0, 0, 40, 60), new(0, 20, 40, 40), new(20, 30, 30, 20)];

    private static readonly RarityOdds[] RarityRateDuel =
    [
        new(0, 0, 0, 100), new(0, 0, 10, 90), new(0, 0, 20, 80), new(0, 10, 30, 60), new(0, 20, 30, 50),
        new(0, 30, 30, 40), new(10, 30, 30, 30), new(15, 30, 30, 25), new(20, 30, 30, 20), new(25, 30, 30, 15),
    ];

    public static RarityOdds GetGamemodeRarity() =>
        DuelProgressManager.IsGameModeDuel ? GetRarityRateDuel(DuelProgressManager.CurrentTurn) : GetRarityRatePerNodeUsingTier();

    /// <summary>
    /// The tier's number is the row, so one above 3 would throw.
    /// </summary>
    public static RarityOdds GetRarityRatePerNodeUsingTier() => RarityRatePerNode[(int)MapGlobalInfo.GetCurrentTier()];

    /// <summary>
    /// Turns count from 1, so turn 1 asks for row 0.
    /// </summary>
    public static RarityOdds GetRarityRateDuel(int turn) => RarityRateDuel.SafeIndex(turn - 1);

    /// <param name="draw">0 to 99.</param>
    public string RarityAt(int draw) =>
        draw < Legendary ? Rarities.Legendary
        : draw < Legendary + Epic ? Rarities.Epic
        : draw < Legendary + Epic + Rare ? Rarities.Rare
        : Rarities.Common;
}
