namespace Corvane.Game.Heroes;

/// <summary>
/// A lover waits for another to come within a kiss, of either side. The two pair for a short marriage, each casting
/// its Cupid's skill once, and then part for good.
/// </summary>
public sealed class LoverBuff : TimedBuff
{
    public const string LoverId = "Lover";

    private const float SecondsBetweenChecks = 0.1f;
    private const string QuestEvent = "cupidValentine";

    private float timer;
    private float blinkTime;
    private int originalTeam = -1;
    private EffectBase? kissEffect;
    private Countdown? countdown;

    public float KissRange { get; set; } = 1.5f;

    public float MarriageDuration { get; set; } = 3f;

    public BaseSkill? ActivationSkill { get; set; }

    /// <summary>Seconds that an unpaired lover waits; 0 or less for ever, and then it never pairs.</summary>
    public float Duration { get; set; }

    public Sprite? ReplacementSprite { get; set; }

    /// <summary>Paired.</summary>
    public bool IsActive { get; private set; }

    public EntityController MyEntityController { get; private set; } = null!;

    public LoverBuff? MyLoverPair { get; private set; }

    public void RefreshTimer(float duration)
    {
        timer = Time.Now + duration;
        blinkTime = BlinkShare * duration;
        Icon.OrNull()?.StopBlinking();
    }

    /// <summary>A paired lover ignores new arrows; an unpaired one waits its whole time again.</summary>
    public override void Stack(BuffBase newInstance)
    {
        if (!IsActive)
        {
            RefreshTimer(Duration);
        }
    }

    public void KissCheck()
    {
        if (IsActive || StandardCheck() is not { } partner)
        {
            return;
        }

        IsActive = true;
        MyLoverPair = partner;
        RefreshTimer(MarriageDuration);
        if (ReplacementSprite is not null)
        {
            Icon.OrNull()?.SetUp(ReplacementSprite, jiggleworthy: true);
        }

        // The pairing is the skill's whole condition, so its cooldown does not count.
        ActivationSkill.OrNull()?.TrySkill(out _);
        kissEffect.OrNull()?.Activate(MyEntityController, null, null);
        if (originalTeam == Teams.Player)
        {
            QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = QuestEvent });
        }
    }

    /// <summary>The lover close enough to kiss: one who is free, or who has already paired with this one.</summary>
    public LoverBuff? StandardCheck()
    {
        using var near = TargetSearch.Units(MyEntityController.Transform.Position, KissRange, TeamFilter.Everyone, isGlobal: false);
        foreach (var unit in near.Items)
        {
            if (unit.Exists() && unit != MyEntityController && unit.Get<BuffController>()?.GetBuff<LoverBuff>(Id) is { } other
                && (!other.IsActive || other.MyLoverPair == this))
            {
                return other;
            }
        }

        return null;
    }

    protected override bool Begin(EntityController? owner)
    {
        MyEntityController = controller.RequirePlugged<EntityController>();
        originalTeam = owner.OrNull()?.OriginalTeam ?? -1;
        kissEffect = CupidUltManager.Instance.OrNull()?.KissFx;
        ShowIcon();
        if (Duration > 0f)
        {
            (countdown ??= new Countdown(this)).Run(controller);
        }

        return true;
    }

    protected override void End()
    {
        countdown?.Stop();

        // A partner still married to this lover is married to nobody once it is gone, so that no later lover that takes
        // this one's place among the spares is taken for its partner.
        if (MyLoverPair is { } partner && partner.MyLoverPair == this)
        {
            partner.MyLoverPair = null;
        }
    }

    internal override void Clear()
    {
        base.Clear();
        (timer, blinkTime, originalTeam, kissEffect, MyEntityController) = (0f, 0f, -1, null, null!);
        (IsActive, MyLoverPair, KissRange, MarriageDuration, ActivationSkill, Duration, ReplacementSprite) = (false, null, 1.5f, 3f, null, 0f, null);
    }

    /// <summary>Looks for a partner every tenth of a second, and takes the lover off once its time is up.</summary>
    private sealed class Countdown(LoverBuff lover) : RoutineSteps
    {
        private bool hasBegun;

        protected override void Begin() => hasBegun = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(SecondsBetweenChecks);
            if (!hasBegun)
            {
                hasBegun = true;
                lover.RefreshTimer(lover.Duration);
                return true;
            }

            if (Time.Now >= lover.timer)
            {
                lover.Remove();
                return false;
            }

            if (lover.timer < Time.Now + lover.blinkTime)
            {
                lover.Icon.OrNull()?.StartBlinking();
            }

            lover.KissCheck();
            return true;
        }
    }
}
