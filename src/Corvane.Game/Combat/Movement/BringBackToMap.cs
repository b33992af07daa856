namespace Corvane.Game.Combat;

/// <summary>
/// Fetches back a unit that was pushed out of view. Bosses may leave, so on them it removes its own object; a unit that
/// something hid away is left where it was put, as whatever hid it brings it back.
/// </summary>
public sealed class BringBackToMap : Component
{
    private const float CheckInterval = 2f;

    private EntityController entityController = null!;

    private Transform rootTransform => entityController.Transform;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        if (entityController.IsBoss())
        {
            SceneObject.Destroy();
        }
    }

    protected override void Started() => StartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (entityController.Type != EntityType.HiddenUnit && !HelperExtras.IsInsideCameraViewport(rootTransform.Position))
            {
                rootTransform.Position = CombatSpawner.ClampToScreenStatic(rootTransform.Position);
            }
        }
    }
}
