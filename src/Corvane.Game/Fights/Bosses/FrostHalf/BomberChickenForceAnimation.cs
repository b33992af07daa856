namespace Corvane.Game.Fights;

/// <summary>Keeps a bomber's wings going and lets it squawk as it sets off.</summary>
public sealed class BomberChickenForceAnimation : Component
{
    [Authored] public Animator? animator;
    [Authored] public string animFlyingBoolName = "IsFlying";
    [Authored] public SoundClip? soundFX;
    [Authored] public float soundFXVolume = 1f;

    protected override void Started()
    {
        animator.OrNull()?.SetFlag(animFlyingBoolName, true);
        Feedback.Play(soundFX, soundFXVolume);
    }
}
