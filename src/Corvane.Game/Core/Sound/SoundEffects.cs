namespace Corvane.Game.Core;

/// <summary>A table of sounds that play at the global volume alone. The interface uses that of <see cref="AudioMenuOpener"/>.</summary>
public sealed class SoundEffects : MonoSingleton<SoundEffects>
{
    private static readonly SoundTable<SoundType> SoundTypeToAudioClips = new();

    [Authored] public List<SFXData> sounds = [];

    public static void Play(SoundType soundType)
    {
        if (SoundTypeToAudioClips.Pick(soundType) is { } clip)
        {
            SoundManager.Play(clip);
        }
    }

    /// <summary>The copy created last fills the table, even one that is about to be removed as a duplicate.</summary>
    protected override void Created()
    {
        base.Created();
        SoundTypeToAudioClips.Fill(sounds);
    }
}
