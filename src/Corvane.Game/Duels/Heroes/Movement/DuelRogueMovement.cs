namespace Corvane.Game.Duels;

/// <summary>
/// Switches the Rogue between a passive and an aggressive way of fighting with her stealth, and slips into stealth by
/// herself when she has been passive too long. What each way changes is in her two lists of effects.
/// </summary>
public sealed class DuelRogueMovement : Component
{
    private const string buffId = "RogueStealth";

    /// <summary>Seconds of passive fighting before she tries to go stealthy.</summary>
    [Authored] public float maxPassiveDuration = 3f;
    [Authored] public List<EffectBase> effectsAggressive = [];
    [Authored] public List<EffectBase> effectsPassive = [];
    [Authored] public BaseSkill stealthSkill = null!;

    private EntityController entity = null!;
    private BuffController buffController = null!;
    private bool aggressiveMode;
    private Routine? forceRoutineRef;

    public void OnBuffReceive(BuffBase buff)
    {
        if (buff.Id == buffId)
        {
            SetAggressiveMode();
        }
    }

    public void OnBuffRemove(BuffBase buff)
    {
        if (buff.Id == buffId)
        {
            SetPassiveMode();
        }
    }

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Enabled()
    {
        buffController.OnBuffReceive += OnBuffReceive;
        buffController.OnBuffRemove += OnBuffRemove;
    }

    protected override void Disabled()
    {
        buffController.OnBuffReceive -= OnBuffReceive;
        buffController.OnBuffRemove -= OnBuffRemove;
    }

    protected override void Started() => ForceAggressive();

    private void ForceAggressive()
    {
        StopRoutine(forceRoutineRef);
        forceRoutineRef = StartRoutine(BrumelExtensions.WaitXSeconds(() => stealthSkill.TrySkill(out _), maxPassiveDuration));
    }

    private void SetAggressiveMode()
    {
        if (aggressiveMode)
        {
            return;
        }

        aggressiveMode = true;
        Run(effectsAggressive);
        StopRoutine(forceRoutineRef);
        forceRoutineRef = null;
    }

    private void SetPassiveMode()
    {
        if (!aggressiveMode)
        {
            return;
        }

        aggressiveMode = false;
        Run(effectsPassive);
        ForceAggressive();
    }

    private void Run(List<EffectBase> effects) => effects.Activate(entity, entity, SceneObject);
}
