/*
 * Takes the first entry whose key matches and plays one of its clips at the interface volume; an
 * unknown key is only logged. The object is kept across scenes.
 */
namespace Corvane.Game.Core;

/// <summary>Interface sounds that are asked for by a key.</summary>
public sealed class BrumelAudio : MonoSingleton<BrumelAudio>
{
    [Authored] public List<BrumelAudioAux> audioKeyClips = [];

    public void Play(string key)
    {
        if (audioKeyClips.Find(entry => entry.key == key) is { } found)
        {
            AudioMenuOpener.PlayDirect(SoundManager.Pick(found.clips));
        }
        else
        {
            Log.Info("ERROR: Clip not found! Key: " + key);
        }
    }

    protected override void Registered() => SceneObject.KeepAcrossScenes();
}
