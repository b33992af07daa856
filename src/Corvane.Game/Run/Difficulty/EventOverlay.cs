namespace Corvane.Game.Run;

/// <summary>Lays the winter dressing over a piece of scenery while that modifier is on.</summary>
public sealed class EventOverlay : Component
{
    [Authored] public SpriteView foreground = null!;

    public static void Dress(Component scenery, SceneObject? overlay)
    {
        if (overlay.Exists() && InteractionNodeData.Instance.eventOverlaysActive && DifficultyManager.GetModifierStatus(DifficultyModifierOptions.XmasEvent))
        {
            World.Spawn(overlay, scenery.SceneObject);
        }
    }

    protected override void Started() => Dress(foreground, InteractionNodeData.Instance.OrNull()?.eventOverlaySprite);
}
