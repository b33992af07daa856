namespace Corvane.Game.Shop;

/// <summary>Brings the fight's <see cref="HotHandSpawner"/>, and tells it how much haste a hand gives.</summary>
public sealed class HotHandBonus : Component
{
    private const float HastePerLoop = 20f;

    /// <summary>Only the first of a fight stays.</summary>
    [Authored] public HotHandSpawner spawner = null!;

    /// <summary>Added to "cdr" by each hand, before loops.</summary>
    [Authored] public AttributeValue factor;

    protected override void Started() =>
        World.Spawn(spawner).hotHandEffect.Factor = factor + new AttributeValue(0f, HastePerLoop * RunScaling.Loops);
}
