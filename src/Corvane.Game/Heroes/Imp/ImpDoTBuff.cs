namespace Corvane.Game.Heroes;

/// <summary>A burn that pulses every second. Every third pulse is a burst, which grows with each new application.</summary>
public sealed class ImpDoTBuff : TimedBuff
{
    public const string StaticId = "ImpBurn";

    private const int PulsesPerBurst = 3;
    private const float PulseSeconds = 1f;
    private const float GraceSeconds = 0.25f;
    private const float BlinkLeadShare = 0.2f;

    /// <summary>
    /// The strongest pulse that each party slot has brought, with room for every slot from the start. Many spare burns
    /// only ever join a burn that is already there and never fill this; made as it is first filled, its room was a
    /// hundred bytes of garbage in the thick of a warm fight, whenever such a spare set a unit alight at last.
    /// </summary>
    private readonly Dictionary<int, float> sources = new(PartyData.HeroSlots);
    private readonly Clock clock;
    private int partyPosition = -1;
    private int originalTeam = -1;
    private Health? health;

    // Made with the burn, which goes from unit to unit among the spare buffs.
    public ImpDoTBuff() => clock = new Clock(this);

    /// <summary>Damage of an ordinary pulse: the sum over its sources.</summary>
    public float DamageBase { get; set; } = 1f;

    /// <summary>Damage of a burst; below 0 it starts out as one pulse.</summary>
    public float DamageAccumulated { get; set; } = -1f;

    /// <summary>Seconds. With 0 or less it neither pulses nor ends.</summary>
    public float Duration { get; set; } = 6f;

    /// <summary>Who becomes a source when this application joins a burn that is already there.</summary>
    public EntityController? owner { get; set; }

    public override void Stack(BuffBase newInstance)
    {
        var arriving = (ImpDoTBuff)newInstance;
        if (arriving.owner.Exists())
        {
            int slot = arriving.owner.partyDataPosition;
            float gain = MathF.Max(0f, arriving.DamageBase - sources.GetValueOrDefault(slot));
            sources[slot] = sources.GetValueOrDefault(slot) + gain;
            DamageBase += gain;
        }

        RestartTimer(Duration + GraceSeconds);
        DamageAccumulated += arriving.DamageAccumulated > 0f ? arriving.DamageAccumulated : arriving.DamageBase;
        ShowBurst();
    }

    protected override bool Begin(EntityController? owner)
    {
        health = controller.Get<Health>();
        if (DamageAccumulated < 0f)
        {
            DamageAccumulated = DamageBase;
        }

        if (owner.Exists())
        {
            (partyPosition, originalTeam) = (owner.partyDataPosition, owner.OriginalTeam);
            sources[partyPosition] = DamageBase;
        }

        if (Duration > 0f)
        {
            clock.Run(controller);
        }

        ShowIcon();
        ShowBurst();
        return true;
    }

    protected override void End() => clock.Stop();

    internal override void Clear()
    {
        base.Clear();
        sources.Clear();
        (partyPosition, originalTeam, health, owner) = (-1, -1, null, null);
        (DamageBase, DamageAccumulated, Duration) = (1f, -1f, 6f);
    }

    private void ShowBurst() => Icon.OrNull()?.SetCounter(DamageAccumulated, jiggleworthy: true);

    private void Tick(int pulses)
    {
        if (pulses % PulsesPerBurst == 0)
        {
            Burst();
        }
        else
        {
            Pulse();
        }

        if (SecondsLeft < (Duration * BlinkLeadShare) + PulseSeconds)
        {
            Icon.OrNull()?.StartBlinking();
        }
    }

    private void Finish(int pulses)
    {
        if (pulses % PulsesPerBurst != 0)
        {
            Burst();
        }

        Remove();
    }

    private void Burst()
    {
        var burst = DamagePayload.Lend(DamageAccumulated);
        (burst.OwnerPosition, burst.OwnerTeam) = (partyPosition, originalTeam);
        health.OrNull()?.TakeDamage(burst);
    }

    /// <summary>One hit with no owner, since several heroes may share the credit.</summary>
    private void Pulse()
    {
        health.OrNull()?.TakeDamage(DamagePayload.Lend(DamageBase));
        foreach (var (slot, damage) in sources)
        {
            ProgressManager.Instance.OrNull()?.DamageDeltAddValue(slot, originalTeam, damage);
        }

        if (originalTeam == Teams.Player)
        {
            AchievementManager.OnDamageDealt?.Invoke(DamageBase);
        }
    }

    /// <summary>Pulses every second while the burn lasts, and bursts at the end unless the last pulse was a burst.</summary>
    private sealed class Clock(ImpDoTBuff burn) : RoutineSteps
    {
        private int pulses;
        private bool isWaiting;

        protected override void Begin() => (pulses, isWaiting) = (0, false);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(PulseSeconds);
            if (!isWaiting)
            {
                burn.RestartTimer(burn.Duration + GraceSeconds);
                isWaiting = true;
            }
            else
            {
                burn.Tick(++pulses);

                // A pulse that killed the unit took the burn off it, and a spare burn has forgotten it already.
                if (burn.IsResting)
                {
                    return false;
                }
            }

            if (burn.SecondsLeft > 0f)
            {
                return true;
            }

            burn.Finish(pulses);
            return false;
        }
    }
}
