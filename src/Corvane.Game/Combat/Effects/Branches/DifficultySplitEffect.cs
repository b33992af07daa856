namespace Corvane.Game.Combat;

/// <summary>Runs one list on the harder difficulties and in duels, and another on the easier ones.</summary>
public sealed class DifficultySplitEffect : EffectBase, IReusable
{
    /// <summary>The lowest difficulty that counts as harder: 0 is Easy, 1 Normal, 2 Hard.</summary>
    [Authored] public int difficultyActive = 2;

    /// <summary>Run on the harder difficulties.</summary>
    [Authored] public List<EffectBase> activeEffects = [];

    /// <summary>Run on the easier ones.</summary>
    [Authored] public List<EffectBase> inactiveEffects = [];

    /// <summary>It holds nothing but what it was authored with.</summary>
    public void Reuse(Component template)
    {
    }

    private List<EffectBase> Chosen =>
        DuelProgressManager.IsGameModeDuel || RunScaling.Difficulty >= difficultyActive ? activeEffects : inactiveEffects;

    public override void LoadAttributes(AttributeController attributeController) => Chosen.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        Chosen.Activate(target, owner, activator);
}
