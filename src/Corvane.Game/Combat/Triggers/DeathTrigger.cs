namespace Corvane.Game.Combat;

/// <summary>Something that a fight runs whenever any unit dies.</summary>
public abstract class DeathTrigger : Component
{
    public abstract void Activate(Health dyingHealth);
}
