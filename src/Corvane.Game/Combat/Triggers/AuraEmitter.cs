namespace Corvane.Game.Combat;

/// <summary>Runs its effects on the units around it at a steady pulse.</summary>
public sealed class AuraEmitter : UnitComponent, IReusable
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

    private readonly Pulsing pulsing;

    // Made with the emitter, so that one that is taken again, as a tumbleweed is, pulses without garbage.
    public AuraEmitter() => pulsing = new Pulsing(this);

    public void StartAura()
    {
        if (!pulsing.IsRunning)
        {
            pulsing.Run(this);
        }
    }

    public void StopAura() => pulsing.Stop();

    public void SetRadius(float newRadius) => radius = newRadius;

    /// <summary>A radius that was changed goes back to the template's.</summary>
    public void Reuse(Component template) => radius = ((AuraEmitter)template).radius;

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

    /// <summary>Waits the pulse's seconds and pulses, for as long as it runs.</summary>
    private sealed class Pulsing(AuraEmitter aura) : RoutineSteps
    {
        private bool hasWaited;

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            if (hasWaited)
            {
                aura.Pulse();
            }

            hasWaited = true;
            wait = Wait.Seconds(aura.refreshRate);
            return true;
        }
    }
}
