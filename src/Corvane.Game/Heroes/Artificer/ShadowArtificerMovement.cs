/*
 * Walks a unit towards a remembered target every frame and picks that target anew about five times
 * a second. FrameStep owns the timer and the movement. Choose changes no fields: it returns a
 * target, a stop radius and an offset, which FrameStep stores and reuses until the next choice.
 */
namespace Corvane.Game.Heroes;

/// <summary>Steers an Artificer who has no king: to scrap when he is poor, else to his turrets, else at the closest enemy.</summary>
public sealed class ShadowArtificerMovement : MovementOperator
{
    private const float ChoiceSeconds = 0.2f;
    private const float PoorBelowArmor = 2f;
    private const float GuardRadius = 2f;

    /// <summary>How far he looks, in world units.</summary>
    [Authored] public float searchRadius = 30f;

    /// <summary>How close he comes to anything but scrap.</summary>
    [Authored] public float stopRadius = 1f;

    private EntityController entity = null!;
    private AttributeController attributeController = null!;
    private GraphicsContainer? graphicsContainer;
    private EntityController? target;
    private Vector2 turretRandomPos;
    private float refreshTimer;
    private float actualStopRadius = 1f;

    private Vector2 Position => entity.Transform.Position;

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    protected override void FrameStep()
    {
        if (Time.Now > refreshTimer)
        {
            refreshTimer = Time.Now + ChoiceSeconds;
            (target, actualStopRadius, turretRandomPos) = Choose();
        }

        // The target can vanish between two choices, or none may have been found; he then stands
        // still until the next choice.
        if (!target.Exists())
        {
            movementController.Move(Vector2.Zero);
            return;
        }

        // The offset is added to where the target is now, so the chosen spot moves along with it.
        var way = target.Transform.Position + turretRandomPos - Position;
        movementController.Rotate(way);
        // He walks along his own facing, which Rotate has just been told to turn. The comparison
        // is strict, so a stop radius of 0 never halts him and he walks right onto scrap.
        movementController.Move(way.Length() < actualStopRadius ? Vector2.Zero : entity.Transform.Right);
        graphicsContainer.OrNull()?.LookAt(target.Transform, ChoiceSeconds);
    }

    private (EntityController? Target, float StopRadius, Vector2 Offset) Choose()
    {
        // Armour of 1.5 sends him looking for scrap, 2 does not. With no scrap in reach he falls
        // through to turrets and enemies.
        if (attributeController.GetAttribute(AttributeConstants.Armor).Value < PoorBelowArmor)
        {
            using var things = TargetSearch.Skills(Position, searchRadius, TeamFilter.Everyone);
            things.KeepTagged(ArtificerTags.Scrap);
            if (things.ClosestTo(Position) is { } scrap)
            {
                return (scrap, 0f, Vector2.Zero);
            }
        }

        using var allies = TargetSearch.Units(Position, searchRadius, TeamFilter.AlliesOf(entity));
        allies.KeepTagged(ArtificerTags.Turret);
        return allies.ClosestTo(Position) is { } turret
            ? (turret, stopRadius, Rng.InUnitDisc() * GuardRadius)
            : (TargetSearch.ClosestUnit(Position, searchRadius, TeamFilter.EnemiesOf(entity)), stopRadius, Vector2.Zero);
    }
}
