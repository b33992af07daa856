namespace Corvane.Game.Combat;

/// <summary>Warmth: thaws the target, melts some stacks and keeps new cold off it for a moment.</summary>
public sealed class RemoveFrostbiteEffect : BuffEffect
{
    private const float OwlImmunitySeconds = 0.25f;

    /// <summary>Stacks melted.</summary>
    [Authored] public float stackRemove = 5f;

    /// <summary>The icon of the immunity.</summary>
    [Authored] public Sprite? protectionSprite;

    /// <summary>Played when the target was not yet immune.</summary>
    [Authored] public SoundClip? soundFX;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float soundFXVolume = 1f;

    private static float ImmunitySeconds => (DifficultyOptions)RunScaling.Difficulty switch
    {
        DifficultyOptions.Normal => 2f,
        DifficultyOptions.Hard => 0.5f,
        _ => 4f,
    };

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (!buffs.HasBuff(nameof(BuffId.FrostbiteImmunity)))
        {
            Feedback.Play(soundFX, soundFXVolume);
        }

        buffs.ReceiveBuff(new EmptyBuff(nameof(BuffId.FrostbiteImmunity), protectionSprite, ImmunitySeconds), owner);
        buffs.ReceiveBuff(new EmptyBuff("OwlDamageImmune", null, OwlImmunitySeconds), owner);
        buffs.GetBuff<FrostbiteBuff>(nameof(BuffId.Frostbite))?.ReduceStacks(stackRemove);
    }
}
