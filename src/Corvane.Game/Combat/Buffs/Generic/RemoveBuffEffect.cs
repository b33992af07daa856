namespace Corvane.Game.Combat;

/// <summary>Takes one buff off the target.</summary>
public sealed class RemoveBuffEffect : NamedBuffEffect
{
    /// <summary>The buff's built-in id.</summary>
    [Authored] public BuffId buffToRemove;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) => buffs.RemoveBuff(IdOr(buffToRemove));
}
