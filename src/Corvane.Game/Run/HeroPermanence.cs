namespace Corvane.Game.Run;

/// <summary>What one place in the party did in a fight. Damage counts before armour, and healing includes the excess.</summary>
public record struct HeroPermanence(HeroDataRework? hero, float damageDelt = 0, float damageTaken = 0, float totalHeal = 0);
