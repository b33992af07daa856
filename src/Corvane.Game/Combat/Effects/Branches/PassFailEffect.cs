namespace Corvane.Game.Combat;

/// <summary>A branch whose lists go by the usual two names.</summary>
public abstract class PassFailEffect : BranchEffect
{
    /// <summary>Run when the test passes.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Run when it fails.</summary>
    [Authored] public List<EffectBase> effectsFail = [];

    protected sealed override (List<EffectBase> Passed, List<EffectBase> Failed) Branches => (effects, effectsFail);
}
