namespace Corvane.Game.Combat;

/// <summary>Puts a marker on the target for other effects to look for.</summary>
public sealed class TaggerBuffEffect : NamedBuffEffect
{
    /// <summary>The marker's built-in id.</summary>
    [Authored] public BuffId buffId;

    /// <summary>Without one the marker shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>Seconds; -1 lasts until removed.</summary>
    [Authored] public float buffDuration = -1f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new EmptyBuff(IdOr(buffId), buffSprite, buffDuration), owner);
}
