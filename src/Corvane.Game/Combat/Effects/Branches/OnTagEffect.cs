namespace Corvane.Game.Combat;

/// <summary>Passes for a target that carries one of some tags.</summary>
public sealed class OnTagEffect : PassFailEffect
{
    /// <summary>Any one of these is enough.</summary>
    [Authored] public List<string> tags = [UnitTags.Boss];

    protected override bool? Test(EntityController? target, EntityController? owner) => target.OrNull()?.HasAnyTag(tags);
}
