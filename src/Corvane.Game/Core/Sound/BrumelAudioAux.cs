namespace Corvane.Game.Core;

/// <summary>The clips that <see cref="BrumelAudio"/> chooses from for one key.</summary>
public sealed class BrumelAudioAux
{
    [Authored] public string key = "";

    [Authored] public List<SoundClip> clips = [];
}
