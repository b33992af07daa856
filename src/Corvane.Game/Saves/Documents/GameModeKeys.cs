namespace Corvane.Game.Saves;

/// <summary>The game modes. Each keeps its run in a section of this name.</summary>
public static class GameModeKeys
{
    public const string Campaign = "Campaign";
    public const string Duel = "Duel";
    public const string Loop = "Loop";
    public const string QVQV = "QVQV";
    public const string WeeklyCampaign = "WeeklyCampaign";
    public const string Tutorial = "Tutorial";
}
