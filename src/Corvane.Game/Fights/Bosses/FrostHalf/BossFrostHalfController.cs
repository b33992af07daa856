/*
 * Runs the boss's half-health turn as one sequence. Trigger listens to health changes until the
 * share is at or below half, then blocks damage, stops her skills, sends her off through
 * BossFrostMovement and wakes the bombers. She stays away until Comeback is called, which starts
 * her flight to the centre and the Return routine. Return lifts the block, brings skills and fires
 * back in steps, and then summons chickens in an endless loop.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The hen's half-health turn: she leaves the arena untouchable, the fires die and her squadron of bombers crosses the
/// snow; then she drops back into the middle, with a blizzard about her and chicks arriving until the end.
/// </summary>
public sealed class BossFrostHalfController : Component
{
    public const int RetreatPriority = 999;
    private const float TurningShare = 0.5f;
    private const float HardArmour = 5f;

    [Authored] public BossFrostMovement bossFrostMovement = null!;
    [Authored] public ChickenBombers chickenBombers = null!;
    [Authored] public SceneObject? blizzard;

    private Health bossHealth = null!;
    private SkillController? skillController;
    private BuffController? buffController;
    private AttributeController? attributeController;

    public bool IsAway { get; private set; }

    public void Trigger(float change)
    {
        if (bossHealth.GetPercentage() > TurningShare)
        {
            return;
        }

        // A blow that took her below half is made up to exactly half: one that leaves 30 percent
        // still starts the turn at 50.
        bossHealth.SetCurrent(TurningShare, isPercentage: true);
        this.GetComponentPlugged<HealthBarBoss>()?.UpdateHpBar();
        // Return takes this off again and must name the same priority and handler to do so.
        bossHealth.OnBeforeDamageDealt += (RetreatPriority, Immortality);
        IsAway = true;
        skillController.OrNull()?.Stop();
        // Retreat stops a hop under way, whose last step would otherwise light a fire after
        // TurnAllOff.
        bossFrostMovement.Retreat();
        // Taken off so that the turn happens once; healing above half and falling again does not
        // repeat it.
        bossHealth.OnChangedEvent -= Trigger;
        BonfireManager.Instance.OrNull()?.TurnAllOff();
        BitterColdManager.Instance.OrNull()?.EternalEntropy();
        BossTrackController.Instance.OrNull()?.PlayMoment();
        chickenBombers.SceneObject.SetActive(true);
        if (RunScaling.Difficulty >= 2)
        {
            attributeController.OrNull()?.AddAttributeValue(AttributeConstants.Armor, HardArmour);
        }
    }

    public void Comeback()
    {
        bossFrostMovement.GoToCenter();
        buffController.OrNull()?.ClearDebuffs(hard: false);
        StartRoutine(Return());
    }

    public DamagePayload Immortality(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }

    protected override void Created()
    {
        bossHealth = this.RequirePlugged<Health>();
        skillController = this.GetComponentPlugged<SkillController>();
        buffController = this.GetComponentPlugged<BuffController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
        bossHealth.OnChangedEvent += Trigger;
        // Set free of any parent, so that her flight out of the arena does not carry the bombers
        // along.
        chickenBombers.SceneObject.SetParent(null);
    }

    private IEnumerator<Wait> Return()
    {
        // Equals the flight time in GoToCenter, so she can be hurt again about as she lands;
        // change the two together.
        yield return Wait.Seconds(1.5f);
        bossHealth.OnBeforeDamageDealt -= (RetreatPriority, Immortality);
        IsAway = false;
        blizzard.OrNull()?.SetActive(true);
        skillController.OrNull()?.Refresh(hardRefresh: true);
        yield return Wait.Seconds(0.5f);
        BonfireManager.Instance.OrNull()?.TurnAllOn();
        // The first chickens come 5 seconds after Comeback: 1.5, 0.5 and 3.
        yield return Wait.Seconds(3f);
        while (true)
        {
            chickenBombers.SummonChickens();
            yield return Wait.Seconds(RunScaling.Difficulty == 2 ? 8f : 12f);
        }
    }
}
