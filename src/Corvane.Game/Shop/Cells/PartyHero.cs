namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one place in the party.</summary>
public sealed class PartyHero : Component
{
    [Authored] public int Index = -1;
}
