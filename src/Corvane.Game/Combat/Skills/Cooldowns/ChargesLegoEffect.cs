namespace Corvane.Game.Combat;

/// <summary>Runs its effects a fixed number of times.</summary>
public sealed class ChargesLegoEffect : CompositeEffect
{
    /// <summary>Uses left; a negative number never runs out.</summary>
    [Authored] public int charges = 3;

    /// <summary>Raised with the charges left: on the first frame, and at each use.</summary>
    public event Action<int>? OnChargesChange;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (charges != 0)
        {
            charges--;
            OnChargesChange?.Invoke(charges);
            effects.Activate(target, owner, activator);
        }
    }

    protected override void Started() => OnChargesChange?.Invoke(charges);
}
