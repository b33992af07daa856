/*
 * Sets a sprite's horizontal flip from the side on which the closest enemy within 30 units stands,
 * at start and, if update is set, every frame.
 */
namespace Corvane.Game.Heroes;

/// <summary>Turns a picture to face the nearest enemy, once at the start or all the time.</summary>
public sealed class FlipSpriteTowardsClosest : Component
{
    private const float Reach = 30f;

    [Authored] public SpriteView spriteRenderer = null!;
    [Authored] public bool update;

    private EntityController entityController = null!;

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Started() => Face();

    protected override void FrameStep()
    {
        if (update)
        {
            Face();
        }
    }

    private void Face()
    {
        var closest = TargetSearch.ClosestUnit(Transform.Position, Reach, TeamFilter.EnemiesOf(entityController));
        if (closest.Exists())
        {
            // An enemy at X 2 seen from X 5 gives -3, so the picture flips; equal X leaves it
            // unflipped.
            spriteRenderer.FlipX = closest.Transform.Position.X - Transform.Position.X < 0f;
        }
    }
}
