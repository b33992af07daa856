namespace Corvane.Game.Core;

/// <summary>Gives the music player the tunes of the scene that it stands in.</summary>
public sealed class SceneMusic : Component
{
    /// <summary>A single tune loops; none is silence.</summary>
    [Authored] public List<SoundClip> playlist = [];

    protected override void Started()
    {
        if (MusicManager.Instance.Exists())
        {
            MusicManager.Instance.SetPlaylist(playlist);
        }
    }
}
