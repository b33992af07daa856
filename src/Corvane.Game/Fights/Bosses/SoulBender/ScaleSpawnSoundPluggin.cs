namespace Corvane.Game.Fights;

/// <summary>Names the spawn sound whose delay a designer wants stretched; it does nothing by itself.</summary>
public sealed class ScaleSpawnSoundPluggin : Component
{
    [Authored] public SpawnSound? spawnSound;
}
