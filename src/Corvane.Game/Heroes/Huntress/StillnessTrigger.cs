namespace Corvane.Game.Heroes;

/// <summary>Something that a unit does by standing still. On the player's side, any move starts the wait over.</summary>
public abstract class StillnessTrigger : UnitComponent
{
    private const string SlowId = "CastOnStillSlow";
    private const float SlowPercent = 10f;

    /// <summary>The share of the wait after which it starts to show, and to slow the unit.</summary>
    [Authored] public float showDelayPct = 0.2f;

    private BuffController? buffController;
    private MovementController? movementController;
    private GenericAttributeBuff? slowRef;

    protected virtual bool IsInterruptedByMoves => entity.Team == Teams.Player;

    public void AddSlow()
    {
        if (slowRef is null && buffController.Exists())
        {
            slowRef = new GenericAttributeBuff
            {
                Id = SlowId,
                AttributeKey = AttributeConstants.MovementSlow,
                AttributeValue = new AttributeValue(0f, SlowPercent),
                Duration = -1f,
            };
            buffController.ReceiveBuff(slowRef, entity);
        }
    }

    public void RemoveSlow()
    {
        if (slowRef is not null)
        {
            buffController.OrNull()?.RemoveBuff(SlowId);
            slowRef = null;
        }
    }

    protected abstract void StartOver();

    protected override void Created()
    {
        base.Created();
        buffController = this.GetComponentPlugged<BuffController>();
        movementController = this.GetComponentPlugged<MovementController>();
    }

    protected override void Enabled()
    {
        if (IsInterruptedByMoves)
        {
            PlayerInputMovement.OnPlayerMoveInput += StartOver;
            movementController.OrNull()?.OnMove += StartOver;
        }
    }

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(StartOver));

    // The unit may have changed sides since it subscribed, so its team is not asked again.
    protected override void Disabled()
    {
        PlayerInputMovement.OnPlayerMoveInput -= StartOver;
        movementController.OrNull()?.OnMove -= StartOver;
        RemoveSlow();
    }
}
