namespace Corvane.Game.Duels;

/// <summary>The four places of a duel side, in the order of the party's hero slots.</summary>
public enum PartyOrder
{
    Front,
    Left,
    Back,
    Right,
}
