namespace Corvane.Game.Duels;

/// <summary>Holds the two spawners of a duel fight.</summary>
public sealed class DuelSpawnerHub : Component
{
    private static DuelSpawnerHub? instance;

    /// <summary>The player's side.</summary>
    [Authored] public DuelSpawner playerSpawner = null!;

    /// <summary>The opponent's side.</summary>
    [Authored] public DuelSpawner enemySpawner = null!;

    public static DuelSpawner? GetDuelSpawner(bool isPlayer) => isPlayer ? instance.OrNull()?.playerSpawner : instance.OrNull()?.enemySpawner;

    protected override void Created() => instance = this;
}
