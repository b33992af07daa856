namespace Corvane.Game.Fights;

/// <summary>Hops round the king every few seconds: a stare, a flap, a flight to a spot near him.</summary>
public sealed class FrostChickMovement : Component
{
    private const float TakeOffSeconds = 0.5f;
    private const float LandingSpread = 2f;

    [Authored] public Animator? animator;
    [Authored] public string animFlyingBoolName = "IsFlying";
    [Authored] public float changePositionDelay = 5f;
    [Authored] public float changePositionDelayFirst = 0.5f;

    /// <summary>Seconds of a hop at the chick's own speed; a slowed chick takes longer.</summary>
    [Authored] public float movementDelay = 2f;

    [Authored] public SoundClip? soundFX;
    [Authored] public float soundFXVolume = 1f;

    private GraphicsContainer? graphicsContainer;
    private EntityController entityController = null!;
    private MovementController? movementController;

    /// <summary>
    /// Whether the chick has come down on the field from a hop. The field's walls stop only the party, so a hero that
    /// jostles a chick landed beside him could carry it up past the top wall, where its numbers ran off the screen;
    /// between hops it stays where it may land. One that flies in from outside is left alone until it has landed.
    /// </summary>
    private bool isOnField;

    private bool isHopping;

    public IEnumerator<Wait> ChangePositionLoop()
    {
        yield return Wait.Seconds(changePositionDelayFirst);
        while (true)
        {
            if (movementController.OrNull()?.CanMove() ?? true)
            {
                StartRoutine(ChangePosition());
                yield return Wait.Seconds(changePositionDelay);
            }
            else
            {
                yield return Wait.Frame;
            }
        }
    }

    public IEnumerator<Wait> ChangePosition()
    {
        var king = KingController.Instance;
        if (!king.Exists())
        {
            yield break;
        }

        StareAt(king);
        SetFlying(true);
        yield return Wait.Seconds(TakeOffSeconds);
        if (!king.Exists())
        {
            SetFlying(false);
            yield break;
        }

        var landing = CombatSpawner.ClampToScreenStatic(king.Transform.Position + (Rng.InUnitDisc() * LandingSpread));
        StareAt(king);
        SetFlying(true);
        Feedback.Play(soundFX, soundFXVolume);
        isHopping = true;
        yield return Wait.For(entityController.Transform.TweenPosition(landing, movementDelay / (movementController.OrNull()?.SpeedShare() ?? 1f)).WithEase(Ease.Linear));
        (isHopping, isOnField) = (false, true);
        SetFlying(false);
        if (king.Exists())
        {
            StareAt(king);
        }
    }

    protected override void Created()
    {
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        entityController = this.RequirePlugged<EntityController>();
        movementController = this.GetComponentPlugged<MovementController>();
    }

    protected override void Started() => StartRoutine(ChangePositionLoop());

    protected override void LateStep()
    {
        if (isOnField && !isHopping)
        {
            var place = entityController.Transform.Position;
            var kept = CombatSpawner.ClampToScreenStatic(place);
            if (kept != place)
            {
                entityController.Transform.Position = kept;
            }
        }
    }

    private void StareAt(KingController king) => graphicsContainer.OrNull()?.StareAt(king.Require<EntityController>());

    private void SetFlying(bool isFlying) => animator.OrNull()?.SetFlag(animFlyingBoolName, isFlying);
}
