namespace Corvane.Game.Duels;

/// <summary>Places one side's party in a duel fight.</summary>
public sealed class DuelSpawner : Component
{
    /// <summary>The hero at each position; empty where there is none.</summary>
    public List<EntityController?> spawnedHeroesList { get; } = [null, null, null, null];

    public List<DuelHeroCard?> Cards { get; } = [];

    public DuelHeroCard? GetHeroCardAtPosition(int position) => Cards.ElementAtOrDefault(position);

    public Action<EntityController>? OnUnitSpawn { get; set; }

    /// <summary>The side's units still standing, summons and parasites among them.</summary>
    public List<Health> aliveEntities { get; } = [];

    public void RegisterEntity(Health health)
    {
        aliveEntities.Add(health);
        health.OnDiedEvent += dead => aliveEntities.Remove(dead);
    }
}
