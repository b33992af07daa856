namespace Corvane.Game.Duels;

/// <summary>A hero of a recorded duel party.</summary>
public sealed class DuelHeroCard
{
    public string ID = "";
    public int Level = 1;

    /// <summary>Catalogue ids.</summary>
    public List<string> Items = [];
}
