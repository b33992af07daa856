namespace Corvane.Game.Combat;

/// <summary>Deals one damage for each stack on the target. The stacks stay.</summary>
public sealed class GenericStackPopperEffect : NamedBuffEffect
{
    /// <summary>The stacks' built-in id.</summary>
    [Authored] public BuffId buffId;

    /// <summary>Played when there were stacks.</summary>
    [Authored] public SoundClip? SoundFX;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float SoundFXVolume = 1f;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (buffs.GetBuff<GenericStackBuff>(IdOr(buffId)) is { } stacks)
        {
            target.Hurt(stacks.Count, owner);
            Feedback.Play(SoundFX, SoundFXVolume);
        }
    }
}
