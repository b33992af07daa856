namespace Corvane.Game.Shop;

/// <summary>Counts a collected clue towards the stump.</summary>
public sealed class WoodlandsEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        WoodlandsSynergyManager.Instance.OrNull()?.UpdateQuest();
}
