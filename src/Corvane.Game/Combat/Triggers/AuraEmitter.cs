namespace Corvane.Game.Combat;

/// <summary>Runs its effects on the units around it at a steady pulse.</summary>
public sealed class AuraEmitter : UnitComponent
{
    /// <summary>What each pulse does to each unit in range.</summary>
    [Authored] public List<EffectBase> auraEffects = [];

    /// <summary>In world units.</summary>
    [Authored] public float radius = 1f;

    /// <summary>Seconds between pulses, and until the first.</summary>
    [Authored] public float refreshRate = 0.2f;

    /// <summary>Whether it pulses whenever it is enabled, without being told.</summary>
    [Authored] public bool startsOn = true;

    /// <summary>Whether allies are reached.</summary>
    [Authored] public bool targetsAllies;

    /// <summary>Whether enemies are reached. With both off they still are.</summary>
    [Authored] public bool targetsEnemies = true;

    /// <summary>Whether the emitter's own unit is left out.</summary>
    [Authored] public bool ignoreSelf;

    private Routine? pulsing;

    public void StartAura()
    {
        if (pulsing is not { IsDone: false })
        {
            pulsing = StartRoutine(Pulses());
        }
    }

    public void StopAura() => StopRoutine(pulsing);

    public void SetRadius(float newRadius) => radius = newRadius;

    protected override void Enabled() => StartIfAutomatic();

    protected override void Started() => StartIfAutomatic();

    protected override void Disabled() => StopAura();

    private void StartIfAutomatic()
    {
        if (startsOn)
        {
            StartAura();
        }
    }

    private IEnumerator<Wait> Pulses()
    {
        while (true)
        {
            yield return Wait.Seconds(refreshRate);
            Pulse();
        }
    }

    private void Pulse()
    {
        var teams = targetsAllies && targetsEnemies ? TeamFilter.Everyone : new TeamFilter(entity.Team, targetsAllies);
        using var units = TargetSearch.Units(Transform.Position, radius, teams);
        if (ignoreSelf)
        {
            units.Drop(entity);
        }

        foreach (var unit in units)
        {
            RunEffects(auraEffects, unit);
        }
    }
}
