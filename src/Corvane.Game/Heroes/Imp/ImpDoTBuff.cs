namespace Corvane.Game.Heroes;

/// <summary>A burn that pulses every second. Every third pulse is a burst, which grows with each new application.</summary>
public sealed class ImpDoTBuff : TimedBuff
{
    public const string StaticId = "ImpBurn";

    private const int PulsesPerBurst = 3;
    private const float PulseSeconds = 1f;
    private const float GraceSeconds = 0.25f;
    private const float BlinkLeadShare = 0.2f;

    /// <summary>The strongest pulse that each party slot has brought.</summary>
    private readonly Dictionary<int, float> sources = [];
    private int partyPosition = -1;
    private int originalTeam = -1;
    private Routine? clockCoroutine;
    private Health? health;

    /// <summary>Damage of an ordinary pulse: the sum over its sources.</summary>
    public float DamageBase { get; set; } = 1f;

    /// <summary>Damage of a burst; below 0 it starts out as one pulse.</summary>
    public float DamageAccumulated { get; set; } = -1f;

    /// <summary>Seconds. With 0 or less it neither pulses nor ends.</summary>
    public float Duration { get; init; } = 6f;

    /// <summary>Who becomes a source when this application joins a burn that is already there.</summary>
    public EntityController? owner { get; init; }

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
            clockCoroutine = controller.StartRoutine(Clock());
        }

        ShowIcon();
        ShowBurst();
        return true;
    }

    protected override void End() => clockCoroutine?.Stop();

    private void ShowBurst() => Icon.OrNull()?.SetCounter(DamageAccumulated, jiggleworthy: true);

    private IEnumerator<Wait> Clock()
    {
        RestartTimer(Duration + GraceSeconds);
        int pulses = 0;
        while (SecondsLeft > 0f)
        {
            yield return Wait.Seconds(PulseSeconds);
            if (++pulses % PulsesPerBurst == 0)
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
}
