namespace Corvane.Game.Core;

/// <summary>An interface sound for a button or an animation to call on.</summary>
public sealed class AudioPlayOnTrigger : Component
{
    [Authored] public SoundClip? audioClip;

    public void PlayAudio()
    {
        if (audioClip is not null)
        {
            AudioMenuOpener.PlayDirect(audioClip);
        }
    }
}
