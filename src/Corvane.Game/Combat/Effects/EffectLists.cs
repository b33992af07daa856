namespace Corvane.Game.Combat;

/// <summary>Runs lists of effects. A shot keeps its dead shooter's effects, so destroyed entries run too.</summary>
public static class EffectLists
{
    /// <summary>Loads each effect right before activating it, so that it sees what the ones before it did.</summary>
    public static void Run(
        this List<EffectBase> effects, AttributeController? attributes, EntityController? target, EntityController? owner, SceneObject? activator)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (attributes.Exists())
            {
                effect.LoadAttributes(attributes);
            }

            effect.Activate(target, owner, activator);
        }
    }

    public static void Load(this List<EffectBase> effects, AttributeController attributes)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].LoadAttributes(attributes);
        }
    }

    public static void Activate(this List<EffectBase> effects, EntityController? target, EntityController? owner, SceneObject? activator)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Activate(target, owner, activator);
        }
    }
}
