namespace Corvane.Game.Run;

/// <summary>What one place in the party did in a fight. Damage counts before armour, and healing includes the excess.</summary>
public record struct HeroPermanence(HeroDataRework? hero, float damageDelt = 0, float damageTaken = 0, float totalHeal = 0)
{
    /// <summary>What the most valuable hero is chosen by.</summary>
    public readonly float Score => damageDelt + damageTaken + totalHeal;
}
