namespace Corvane.Game.Heroes;

/// <summary>Gives the target a scaled copy of the caster's attributes.</summary>
public sealed class CopyAttributesEffect : EffectBase
{
    /// <summary>The keys to copy; all of them when empty.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> attributesToCopy = [];

    /// <summary>The factor on each value.</summary>
    [Authored] public float copyScale = 1f;

    /// <summary>Whether a value with a flat part keeps its percentage, and the target its other attributes.</summary>
    [Authored] public bool preserveMult;

    private AttributeController? source;

    public override void LoadAttributes(AttributeController attributeController) => source = attributeController;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!source.Exists() || target.Part<AttributeController>() is not { } copy)
        {
            return;
        }

        if (!preserveMult)
        {
            copy.CloneAttributes(attributesToCopy, source, copyScale, 0);
            return;
        }

        foreach (var (key, value) in source.GetAttributeValues().ToList())
        {
            if (attributesToCopy.Count == 0 || attributesToCopy.Contains(key))
            {
                copy.SetAttribute(key, value.Flat == 0f ? value * copyScale : value with { Flat = value.Flat * copyScale });
            }
        }

        copy.SetLevel(source.GetLevel());
    }
}
