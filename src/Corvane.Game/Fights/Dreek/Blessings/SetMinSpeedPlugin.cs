namespace Corvane.Game.Fights;

/// <summary>Keeps the mover beside it from crawling below a pace.</summary>
public sealed class SetMinSpeedPlugin : Component
{
    [Authored] public float newMinSpeed = 0.5f;

    private MovementController? movementController;

    protected override void Created() => movementController = Get<MovementController>();

    protected override void Started() => movementController.OrNull()?.minSpeed = newMinSpeed;
}
