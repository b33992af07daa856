namespace Corvane.Game.Duels;

/// <summary>Rebuilds the player's hero cards from the party, for a screen that shows them.</summary>
public sealed class DuelLoadPartyCards : Component
{
    public void Activate() => DuelPartyData.PreparePlayerCards();
}
