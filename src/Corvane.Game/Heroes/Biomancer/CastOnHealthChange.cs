namespace Corvane.Game.Heroes;

/// <summary>Whenever the unit's health changes, tries one skill above a share of its health and another at or below it.</summary>
public sealed class CastOnHealthChange : Component
{
    [Authored] public float hpThreshold = 0.5f;
    [Authored] public BaseSkill? castOnAbove;
    [Authored] public BaseSkill? castOnBelowEqual;

    private Health health = null!;

    protected override void Created()
    {
        health = this.RequirePlugged<Health>();
        health.OnChangedEvent += Changed;
    }

    private void Changed(float amount)
    {
        var skill = health.GetPercentage() > hpThreshold ? castOnAbove : castOnBelowEqual;
        skill.OrNull()?.TrySkill(out _);
    }
}
