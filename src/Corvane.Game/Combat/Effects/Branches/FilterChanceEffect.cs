namespace Corvane.Game.Combat;

/// <summary>Passes by chance.</summary>
public sealed class FilterChanceEffect : PassFailEffect
{
    /// <summary>From 0 to 1.</summary>
    [Authored] public float chance = 1f;

    protected override bool? Test(EntityController? target, EntityController? owner) => Rng.Value <= chance;
}
