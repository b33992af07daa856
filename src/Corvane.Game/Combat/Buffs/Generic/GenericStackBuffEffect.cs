namespace Corvane.Game.Combat;

/// <summary>Adds stacks to the target.</summary>
public sealed class GenericStackBuffEffect : NamedBuffEffect
{
    /// <summary>The stacks' built-in id.</summary>
    [Authored] public BuffId buffId;

    /// <summary>Without one the stacks show no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>Stacks added each time.</summary>
    [Authored] public float stackCount = 1f;

    /// <summary>Played each time.</summary>
    [Authored] public SoundClip? stackSfx;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float sfxVolume = 0.6f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        buffs.ReceiveBuff(new GenericStackBuff(IdOr(buffId), stackCount, buffSprite), owner);
        Feedback.Play(stackSfx, sfxVolume);
    }
}
