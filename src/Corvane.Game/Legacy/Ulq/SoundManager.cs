namespace Corvane.Game.Legacy.Ulq;

/// <summary>The older sound table, which plays at the global volume alone.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private static readonly SoundTable<SoundType> SoundTypeToAudioClips = new();

    [Authored] public List<SFXData> sounds = [];

    public static void Play(SoundType type)
    {
        if (SoundTypeToAudioClips.Pick(type) is { } clip)
        {
            Core.SoundManager.Play(clip);
        }
    }

    /// <summary>The copy created last fills the table, even one that is about to be removed as a duplicate.</summary>
    protected override void Created()
    {
        base.Created();
        SoundTypeToAudioClips.Fill(sounds);
    }
}
