namespace Corvane.Game.Combat;

/// <summary>Fires as the unit's health falls past evenly spaced marks. One hit that passes several fires once.</summary>
public sealed class CastOnHealthDropLego : SkillTrigger
{
    /// <summary>Whether it also fires on the first frame.</summary>
    [Authored] public bool castOnStart;

    /// <summary>How many marks there are: 3 puts them at 75, 50 and 25 percent.</summary>
    [Authored] public int breakpoints;

    /// <summary>Whether every mark counts again in the next wave.</summary>
    [Authored] public bool resetOnWaveEnd;

    private Health health = null!;
    private int marksLeft;

    private float NextStep => marksLeft / (breakpoints + 1f);

    protected override void Created() => health = this.RequirePlugged<Health>();

    protected override void Started()
    {
        if (castOnStart)
        {
            Fire();
        }

        Reset();
        health.OnChangedEvent += HealthChanged;
        if (resetOnWaveEnd)
        {
            CombatSpawner.Instance.OrNull()?.OnEndWave += Reset;
        }
    }

    protected override void Disabled()
    {
        health.OnChangedEvent -= HealthChanged;
        CombatSpawner.Instance.OrNull()?.OnEndWave -= Reset;
    }

    private void Reset() => marksLeft = Math.Max(breakpoints, 0);

    private void HealthChanged(float lost)
    {
        float share = health.GetPercentage();
        if (lost <= 0f || share <= 0f || share > NextStep)
        {
            return;
        }

        // The marks passed are counted from where the unit stands once its skill is done: a skill that mends it leaves
        // the marks above it to be passed again.
        FireWithoutEcho();
        while (marksLeft > 0 && health.GetPercentage() <= NextStep)
        {
            marksLeft--;
        }
    }
}
