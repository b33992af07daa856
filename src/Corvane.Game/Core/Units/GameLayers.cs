namespace Corvane.Game.Core;

/// <summary>The physics layers that code needs to know. Content defines them, and which collide.</summary>
public static class GameLayers
{
    /// <summary>Every unit search asks for it, so the layer's name is looked up once.</summary>
    private static int? allButProjectiles;

    /// <summary>The mask for searches that want units: in a crowded fight most colliders are shots.</summary>
    public static int AllButProjectiles => allButProjectiles ??= Layers.All & ~Layers.Mask(Layers.Number("Projectiles"));
}
