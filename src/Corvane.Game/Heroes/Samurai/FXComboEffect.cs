namespace Corvane.Game.Heroes;

/// <summary>Shows its visuals one after another, starting again after the last.</summary>
public sealed class FXComboEffect : FXEffect
{
    [Authored] public List<SceneObject> vfxList = [];

    private int counter;

    /// <summary>A copy taken again starts from the first visual, as a new one does.</summary>
    public override void Reuse(Component template) => counter = 0;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (vfxList.Count > 0)
        {
            vfx = vfxList[counter];
            counter = (counter + 1) % vfxList.Count;
        }

        base.Activate(target, owner, activator);
    }
}
