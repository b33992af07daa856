namespace Corvane.Game.Combat;

/// <summary>
/// Cold that builds up and melts away. At the cap the unit freezes: its cooldowns crawl, the first hit shatters the
/// ice for a burst of damage, and later hits hurt more until it thaws.
/// </summary>
public sealed class FrostbiteBuff : TimedBuff
{
    private const float StackCap = 100f;
    private const float DecayDelay = 3f;
    private const float DecayPerTick = 2f;
    private const float TickSeconds = 0.2f;
    private const float FreezeSeconds = 5f;
    private const float BreakShareOfMaxHealth = 0.15f;
    private const float ShatteredDamageFactor = 1.15f;
    private const int BeforeArmour = 1;

    private static readonly Colour IceTint = new(0f, 179f / 255f, 1f);

    // Made with the buff, which goes from unit to unit among the spares: a fight chills and freezes its units again and
    // again, and each application, phase and tint of the ice was new.
    private readonly Decay decay;
    private readonly Freeze freeze;
    private readonly Func<DamagePayload, DamagePayload> breaking;

    private EntityController unit = null!;
    private AttributeValue appliedHaste;

    /// <summary>The decay or the freeze; never both.</summary>
    private RoutineSteps? phase;

    public FrostbiteBuff()
    {
        Id = nameof(BuffId.Frostbite);
        (decay, freeze, breaking) = (new Decay(this), new Freeze(this), BreakFunction);
    }

    /// <summary>A unit got frostbite that had none.</summary>
    public static event Action<EntityController>? OnEntityGetDebuff;

    public static event Action<EntityController>? OnEntityFreeze;

    /// <summary>The stacks that this application brings; once on a unit, the stacks it has.</summary>
    public float StackAddition { get; set; } = 10f;

    public Sprite? StackingSprite { get; set; }

    /// <summary>The icon while the ice is whole.</summary>
    public Sprite? ActiveFirstSprite { get; set; }

    /// <summary>The icon once it is broken.</summary>
    public Sprite? ActiveSprite { get; set; }

    public SoundClip? ActiveSound { get; set; }

    /// <summary>When positive, freezing also stuns for so many seconds.</summary>
    public float StunDuration { get; set; } = -1f;

    /// <summary>Seconds added to the wait before the stacks start to melt.</summary>
    public float ExtraDecayTime { get; set; }

    /// <summary>Whether the unit is frozen.</summary>
    public bool Active { get; private set; }

    public bool Broken { get; private set; }

    private bool IsImmune => controller.HasBuff(nameof(BuffId.FrostbiteImmunity));

    public static AttributeValue GetHasteModifier(bool isTargetBoss) => new(0f, isTargetBoss ? -20f : DuelProgressManager.IsGameModeDuel ? -50f : -100f);

    public override void Stack(BuffBase newInstance)
    {
        if (IsImmune || Active)
        {
            return;
        }

        var arriving = (FrostbiteBuff)newInstance;
        StackAddition += arriving.StackAddition;
        StunDuration = MathF.Max(StunDuration, arriving.StunDuration);
        Icon.OrNull()?.StopBlinking();
        Chill(jiggles: arriving.StackAddition > StackCap / 10f);
    }

    /// <summary>Freezes the unit.</summary>
    public void ActivateFrostbite()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        StackAddition = StackCap;
        ShowIcon(ActiveFirstSprite);
        Icon.OrNull()?.HideCounter();
        Enter(freeze);
        appliedHaste = GetHasteModifier(unit.IsBoss());
        unit.Get<AttributeController>()?.AddAttributeValue(AttributeConstants.Cooldown, appliedHaste);
        unit.Get<Health>()?.OnBeforeDamageDealt.Add((BeforeArmour, breaking));
        Feedback.Play(ActiveSound);
        if (StunDuration > 0f)
        {
            controller.Stun(unit.Resisted(StunDuration), Stuns.Tint);
        }

        OnEntityFreeze?.Invoke(unit);
    }

    /// <summary>Thaws the unit to the cap less <paramref name="reduction"/> stacks; a negative one stands for a fifth of the cap.</summary>
    public void DeactivateFrostbite(float reduction)
    {
        Melt();
        StackAddition = StackCap - (reduction < 0f ? StackCap / 5f : reduction);
        Icon.OrNull()?.SetUp(StackingSprite, jiggleworthy: true);
        ShowStacks();
        decay.Delay = 0f;
        Enter(decay);
    }

    public void ReduceStacks(float reduction)
    {
        if (Active)
        {
            DeactivateFrostbite(reduction);
        }
        else
        {
            StackAddition -= reduction;
        }

        ShowStacks();
        if (StackAddition <= 0f)
        {
            Remove();
        }
    }

    public void SetBroken()
    {
        Icon.OrNull()?.SetUp(ActiveSprite, jiggleworthy: true);
        Broken = true;
    }

    protected override bool Begin(EntityController? owner)
    {
        if (IsImmune)
        {
            return false;
        }

        unit = controller.Require<EntityController>();
        ShowIcon(StackingSprite);
        Chill(jiggles: true);
        OnEntityGetDebuff?.Invoke(unit);
        return true;
    }

    protected override void End()
    {
        Melt();
        phase?.Stop();
    }

    private void Chill(bool jiggles)
    {
        if (StackAddition >= StackCap)
        {
            ActivateFrostbite();
        }
        else
        {
            Icon.OrNull()?.SetCounter(StackAddition, jiggles);
            decay.Delay = DecayDelay + ExtraDecayTime;
            Enter(decay);
        }
    }

    private void Melt()
    {
        if (Active)
        {
            (Active, Broken) = (false, false);
            unit.Get<Health>()?.OnBeforeDamageDealt.Remove((BeforeArmour, breaking));
            unit.Get<AttributeController>()?.RemoveAttributeValue(AttributeConstants.Cooldown, appliedHaste);
        }
    }

    private void Enter(RoutineSteps next)
    {
        phase?.Stop();
        phase = next;
        next.Run(controller);
    }

    internal override void Clear()
    {
        base.Clear();
        (StackAddition, StunDuration, ExtraDecayTime, StackingSprite, ActiveFirstSprite, ActiveSprite, ActiveSound) = (10f, -1f, 0f, null, null, null, null);
        (Active, Broken, unit, appliedHaste, phase) = (false, false, null!, default, null);
    }

    private void ShowStacks()
    {
        Icon.OrNull()?.SetCounter(StackAddition, jiggleworthy: false);
        Icon.OrNull()?.SetBlinking(StackAddition <= StackCap * BlinkShare);
    }

    private DamagePayload BreakFunction(DamagePayload hit)
    {
        if (hit.Value <= 0f)
        {
            return hit;
        }

        if (Broken)
        {
            hit.Value *= ShatteredDamageFactor;
        }
        else
        {
            SetBroken();
            hit.Value += unit.Resisted(unit.Require<Health>().GetMax() * BreakShareOfMaxHealth);
        }

        return hit;
    }

    /// <summary>Waits, then melts the stacks away tick by tick until none are left.</summary>
    private sealed class Decay(FrostbiteBuff buff) : RoutineSteps
    {
        private bool hasWaited;

        public float Delay { get; set; }

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            if (hasWaited)
            {
                buff.ReduceStacks(DecayPerTick);
                wait = Wait.Seconds(TickSeconds);
                return true;
            }

            hasWaited = true;
            wait = Wait.Seconds(Delay);
            return true;
        }
    }

    /// <summary>Keeps the ice tinted and blinking towards its end, and thaws the unit when its time is up.</summary>
    private sealed class Freeze(FrostbiteBuff buff) : RoutineSteps
    {
        private float thawsAt;

        protected override void Begin() => thawsAt = Time.Now + FreezeSeconds;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(TickSeconds);
            if (!(Time.Now < thawsAt))
            {
                buff.DeactivateFrostbite(DuelProgressManager.IsGameModeDuel ? 50f : 80f);
                return false;
            }

            buff.Icon.OrNull()?.SetBlinking(thawsAt - Time.Now < FreezeSeconds / 5f);

            // Short tints, renewed, let a stun's longer one show over the ice and end by themselves on a thaw.
            var tint = SpareBuffs.Take<ChangeColorBuff>();
            (tint.Color, tint.Duration) = (IceTint, 1.5f * TickSeconds);
            buff.controller.ReceiveBuff(tint);
            return true;
        }
    }
}
