namespace Corvane.Game.Core;

/// <summary>Keeps a few sources for each clip and uses them in turn, so that no clip can flood the mix.</summary>
public static class SoundEffectPool
{
    private const int poolSize = 4;

    /// <summary>Real seconds within which a repeat is dropped: a tenth, less a little for the clock's rounding.</summary>
    private const float RepeatGuard = 0.099f;

    private static readonly Dictionary<SoundClip, Queue<SoundSource>> clipToSourceQueue = [];
    private static readonly Dictionary<SoundClip, float> clipToLastTimePlayed = [];
    private static SceneObject? pool;

    public static void Play(SoundClip clip, float volume)
    {
        if (Time.RealNow - GetLastTimePlayed(clip) < RepeatGuard)
        {
            return;
        }

        SetLastTimePlayed(clip);
        var source = GetAvailableSource(clip);
        source.Volume = volume;
        source.Play();
    }

    private static float GetLastTimePlayed(SoundClip clip) => clipToLastTimePlayed.GetValueOrDefault(clip, -1);

    private static void SetLastTimePlayed(SoundClip clip) => clipToLastTimePlayed[clip] = Time.RealNow;

    private static SoundSource GetAvailableSource(SoundClip clip)
    {
        if (!clipToSourceQueue.TryGetValue(clip, out var sources))
        {
            clipToSourceQueue[clip] = sources = CreateNewSourceQueue(clip);
        }

        var oldest = sources.Dequeue();
        oldest.Stop();
        sources.Enqueue(oldest);
        return oldest;
    }

    private static Queue<SoundSource> CreateNewSourceQueue(SoundClip clip)
    {
        if (!pool.Exists())
        {
            pool = World.Create("SoundEffectPool");
            pool.KeepAcrossScenes();
        }

        var sources = new Queue<SoundSource>(poolSize);
        for (var i = 0; i < poolSize; i++)
        {
            sources.Enqueue(World.Create("SoundEffectPool - $" + clip.AssetName, pool).Add(new SoundSource { Clip = clip }));
        }

        return sources;
    }
}
