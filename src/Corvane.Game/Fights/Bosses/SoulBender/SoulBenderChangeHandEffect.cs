namespace Corvane.Game.Fights;

/// <summary>Has the soul bender join its hands for a while, whatever the target.</summary>
public sealed class SoulBenderChangeHandEffect : EffectBase
{
    /// <summary>Seconds of prayer.</summary>
    [Authored] public float duration = 2f;

    [Authored] public SoulBenderHands soulBenderHands = null!;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => soulBenderHands.Pray(duration);
}
