namespace Corvane.Game.Shop;

/// <summary>Brings the fight's <see cref="StrategistSpawner"/>, and tells it what a capture is worth.</summary>
public sealed class StrategistBonus : Component
{
    /// <summary>Only the first of a fight stays.</summary>
    [Authored] public StrategistSpawner spawner = null!;

    /// <summary>Run on every ally at each capture.</summary>
    [Authored] public List<EffectBase> effects = [];

    protected override void Started() => World.Spawn(spawner).Effects = effects;
}
