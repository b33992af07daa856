namespace Corvane.Game.Run;

/// <summary>Runs the scene of a mystery or a treasure.</summary>
public sealed class InteractionManager : MonoSingleton<InteractionManager>
{
    public static Interaction currentInteraction { get; set; }
}
