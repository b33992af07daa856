namespace Corvane.Game.Heroes;

/// <summary>Runs one of its effects each time, in turn.</summary>
public sealed class ComboEffect : CompositeEffect
{
    private int counter;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        effects.SafeIndex(counter).Activate(target, owner, activator);
        counter = (counter + 1) % effects.Count;
    }
}
