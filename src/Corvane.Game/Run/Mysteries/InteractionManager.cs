namespace Corvane.Game.Run;

/// <summary>Opens the mystery scene with whichever of its two faces the node asked for.</summary>
public sealed class InteractionManager : Component
{
    [Authored] public SceneObject bardInteraction = null!;
    [Authored] public SceneObject treasureInteraction = null!;

    public static Interaction currentInteraction { get; private set; }

    protected override void Created()
    {
        currentInteraction = MapGlobalInfo.nodeInteraction == Interaction.Treasure ? Interaction.Treasure : Interaction.Noone;
        MapGlobalInfo.nodeInteraction = Interaction.Noone;
    }

    protected override void Started() => World.Spawn(currentInteraction == Interaction.Treasure ? treasureInteraction : bardInteraction);
}
