/*
 * Each activation with an existing target replaces the running routine, which turns the graphics
 * found at creation and stops the music a second after the last turn.
 */
namespace Corvane.Game.Heroes;

/// <summary>A little dance to her own song: she turns from side to side for a while.</summary>
public sealed class SirenLittleDance : EffectBase
{
    private const float StepSeconds = 0.3f;
    private const float FarAway = 99f;

    [Authored] public float duration = 3f;
    [Authored] public SoundSource? music;

    private GraphicsContainer? graphicsContainer;
    private Routine? littleDanceCoroutine;

    protected override void Created() => graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            // Left running, the old routine would keep turning her too and stop the music during
            // the new dance.
            littleDanceCoroutine?.Stop();
            littleDanceCoroutine = StartRoutine(Dance());
        }
    }

    private IEnumerator<Wait> Dance()
    {
        float side = graphicsContainer.Exists() ? MathF.Sign(graphicsContainer.GetLookingSide()) : 1f;
        // With side 1 the first X is -99, so she first turns away from where she faces.
        var look = new Vector2(side * -FarAway, Transform.Position.Y);
        float end = Time.Now + duration;
        if (music.Exists())
        {
            music.Volume = AudioVolumes.EffectVolume;
            music.Play();
        }

        yield return Wait.Seconds(StepSeconds);
        while (true)
        {
            graphicsContainer.OrNull()?.LookAt(look, force: true);
            look.X = -look.X;
            // Tested after the turn, so even a duration of 0 gives one turn, after 0.3 seconds.
            if (Time.Now >= end)
            {
                break;
            }

            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(1f);
        music.OrNull()?.Stop();
    }
}
