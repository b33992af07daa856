namespace Corvane.Game.Core;

/// <summary>
/// Takes over the music of a boss fight: a loop for the waves before the boss, then a sting and a loop for each of
/// its two phases. In any other fight it removes its object.
/// </summary>
public sealed class BossTrackController : Component
{
    private const float EntranceFadeSeconds = 0.5f;
    private const float MomentFadeSeconds = 1;

    /// <summary>The sting for when the boss's wave comes next.</summary>
    [Authored] public SoundClip entranceAudio = null!;

    /// <summary>The sting for the boss's change of phase.</summary>
    [Authored] public SoundClip momentAudio = null!;

    [Authored] public SoundClip preLoopAudio = null!;

    [Authored] public SoundClip firstLoopAudio = null!;

    /// <summary>A boss may replace this before it calls <see cref="PlayMoment"/>.</summary>
    [Authored] public SoundClip secondLoopAudio = null!;

    /// <summary>Plays the loop before the boss, and later that of the second phase.</summary>
    [Authored] public SoundSource audioSourceLoop = null!;

    /// <summary>Plays the loop of the first phase.</summary>
    [Authored] public SoundSource audioSourceLoopSecond = null!;

    /// <summary>Plays the stings.</summary>
    [Authored] public SoundSource audioSourceEffects = null!;

    private bool init;
    private CombatSpawner? spawner;

    public static BossTrackController? Instance { get; private set; }

    public void PlayEntrance() => Segue(audioSourceLoop, EntranceFadeSeconds, entranceAudio, audioSourceLoopSecond, firstLoopAudio);

    public void PlayMoment() => Segue(audioSourceLoopSecond, MomentFadeSeconds, momentAudio, audioSourceLoop, secondLoopAudio);

    public void AttAudio() => audioSourceLoop.Volume = audioSourceLoopSecond.Volume = audioSourceEffects.Volume = AudioVolumes.MusicVolume;

    public void OnEndWave()
    {
        if (spawner.Exists() && spawner.GetWaveProgress() is var (cleared, waves) && waves == cleared + 1)
        {
            PlayEntrance();
        }
    }

    protected override void Created()
    {
        init = CombatManager.Instance.Exists() && CombatManager.Instance.Difficulty == CombatDifficulties.Boss;
        if (init)
        {
            Instance = this;
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void Enabled()
    {
        if (!init)
        {
            return;
        }

        AttAudio();
        var music = MusicManager.GetInstance();
        if (music.Exists())
        {
            music.StopMusic();
        }

        AudioVolumes.OnAnyChange += AttAudio;
        spawner = CombatSpawner.Instance;
        if (spawner.Exists())
        {
            spawner.OnEndWave += OnEndWave;
        }

        audioSourceLoop.Play(preLoopAudio);
    }

    protected override void Disabled()
    {
        if (!init)
        {
            return;
        }

        var music = MusicManager.GetInstance();
        if (music.Exists())
        {
            music.StartMusic();
        }

        AudioVolumes.OnAnyChange -= AttAudio;
        if (spawner.Exists())
        {
            spawner.OnEndWave -= OnEndWave;
        }
    }

    /// <summary>Fades one loop out under a sting, and starts the next as the sting ends.</summary>
    private void Segue(SoundSource leaving, float fadeSeconds, SoundClip sting, SoundSource coming, SoundClip loop)
    {
        // A fade still running on the coming source would stop the new loop when it ended.
        coming.KillTweens(complete: true);
        audioSourceEffects.Play(sting);
        coming.Play(loop, sting.Length);
        Tween.Float(leaving, () => leaving.Volume, volume => leaving.Volume = volume, 0, fadeSeconds).OnComplete(() =>
        {
            leaving.Stop();
            leaving.Volume = AudioVolumes.MusicVolume;
        });
    }
}
