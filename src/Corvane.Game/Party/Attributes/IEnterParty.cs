namespace Corvane.Game.Party;

/// <summary>A part of a hero's record that has something to do when the hero joins the party.</summary>
public interface IEnterParty
{
    /// <param name="isLoad">The hero comes from a save, with its bonuses already in its table.</param>
    void EnterParty(bool isLoad);
}
