namespace Corvane.Game.Combat;

/// <summary>A behaviour that steers a unit. It sits on a child object of its own, which the controller may switch off whole.</summary>
public abstract class MovementOperator : Component
{
    /// <summary>Whether another behaviour that takes over, such as a taunt, can switch this one off.</summary>
    [Authored] public bool autoRegister = true;

    protected MovementController movementController { get; private set; } = null!;

    protected override void Created()
    {
        movementController = this.GetComponentPlugged<MovementController>()!;
        if (autoRegister)
        {
            movementController.OrNull()?.RegisterOperator(this);
        }
    }

    protected override void Destroyed() => movementController.OrNull()?.RemoveOperator(this);
}
