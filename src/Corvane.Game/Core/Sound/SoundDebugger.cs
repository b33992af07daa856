namespace Corvane.Game.Core;

/// <summary>Fires a burst of random clips at full volume, to hear how the pool copes.</summary>
public sealed class SoundDebugger : Component
{
    [Authored] public List<SoundClip> options = [];

    [Authored] public int amountToPlay = 50;

    /// <summary>The shortest and the longest pause between clips, in seconds.</summary>
    [Authored] public Vector2 interval;

    public void PlayRandomSounds() => StartRoutine(PlaySeries());

    private IEnumerator<Wait> PlaySeries()
    {
        for (var i = 0; i < amountToPlay && SoundManager.Pick(options) is { } clip; i++)
        {
            SoundEffectPool.Play(clip, 1);
            yield return Wait.Seconds(Rng.Cosmetic.Float(interval.X, interval.Y));
        }
    }
}
