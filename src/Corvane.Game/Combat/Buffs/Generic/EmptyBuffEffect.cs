namespace Corvane.Game.Combat;

/// <summary>Puts a marker on the target, or on the unit that the target is part of.</summary>
public sealed class EmptyBuffEffect : NamedBuffEffect
{
    /// <summary>The marker's built-in id.</summary>
    [Authored] public BuffId id;

    /// <summary>Without one the marker shows no icon.</summary>
    [Authored] public Sprite? sprite;

    /// <summary>Seconds; -1 lasts until removed.</summary>
    [Authored] public float duration = -1f;

    protected override BuffController? BuffsOf(EntityController target) => target.GetComponentPlugged<BuffController>();

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        // Markers are put on again and again, and most of them only stack.
        var marker = SpareBuffs.Take<EmptyBuff>();
        (marker.Id, marker.Sprite, marker.Duration) = (IdOr(id), sprite, duration);
        buffs.ReceiveBuff(marker, owner);
    }
}
