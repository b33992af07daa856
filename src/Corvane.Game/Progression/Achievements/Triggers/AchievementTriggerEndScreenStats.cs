namespace Corvane.Game.Progression;

/// <summary>Counts the fights that end with exact totals, such as no damage taken. A negative total is not checked.</summary>
public sealed class AchievementTriggerEndScreenStats : AchievementTriggerBase
{
    [Authored] public bool requireVictory = true;

    /// <summary>Damage dealt by the party.</summary>
    [Authored] public float specificDamage = -1;

    [Authored] public float specificHeal = -1;

    /// <summary>Damage taken by the party.</summary>
    [Authored] public float specificTank = -1;

    protected override void Listen() => AchievementManager.OnLevelComplete += FightEnded;

    private static bool Matches(float wanted, float total) => wanted < 0 || wanted == total;

    private void FightEnded(bool victory)
    {
        ProgressManager totals = ProgressManager.Instance;
        CountIf((victory || !requireVictory)
            && totals.Exists()
            && Matches(specificDamage, totals.totalDamageDelt)
            && Matches(specificHeal, totals.totalHeal)
            && Matches(specificTank, totals.totalDamageTaken));
    }
}
