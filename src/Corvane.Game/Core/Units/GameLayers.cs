namespace Corvane.Game.Core;

/// <summary>The physics layers that code needs to know. Content defines them, and which collide.</summary>
public static class GameLayers
{
    /// <summary>The mask for searches that want units: in a crowded fight most colliders are shots.</summary>
    public static int AllButProjectiles => Layers.All & ~Layers.Mask(Layers.Number("Projectiles"));
}
