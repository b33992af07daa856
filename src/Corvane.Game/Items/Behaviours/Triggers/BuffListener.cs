/*
 * Connects a unit's BuffController to three handlers for as long as the component is enabled. The
 * handlers hear of buffs whatever their id, so subclasses either pass their effects through
 * RunFor, which compares the id, or compare it themselves. Created must run first, since it finds
 * the controller that Enabled and Disabled use.
 */
namespace Corvane.Game.Items;

/// <summary>Follows one buff on its own unit.</summary>
public abstract class BuffListener : UnitComponent
{
    [Authored] public string buffId = "ChangeMe!";

    private BuffController buffController = null!;

    protected override void Created()
    {
        base.Created();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Enabled()
    {
        buffController.OnBuffReceive += Received;
        buffController.OnBuffStack += Stacked;
        buffController.OnBuffRemove += Removed;
    }

    protected override void Disabled()
    {
        buffController.OnBuffReceive -= Received;
        buffController.OnBuffStack -= Stacked;
        buffController.OnBuffRemove -= Removed;
    }

    protected abstract void Received(BuffBase buff);

    protected virtual void Stacked(BuffBase buff) { }

    protected abstract void Removed(BuffBase buff);

    /// <summary>Runs effects on the unit itself, if this is the buff being followed.</summary>
    protected void RunFor(BuffBase buff, List<EffectBase> effects)
    {
        if (buff.Id == buffId)
        {
            effects.Activate(entity, entity, SceneObject);
        }
    }
}
