namespace Corvane.Game.Core;

/// <summary>Switches an object on or off, whoever it is aimed at.</summary>
public sealed class SimpleEnableEffect : EffectBase
{
    [Authored] public SceneObject? toEnable;
    [Authored] public bool stateToSet = true;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => toEnable.OrNull()?.SetActive(stateToSet);

    public override void LoadAttributes(AttributeController attributeController)
    {
    }
}
