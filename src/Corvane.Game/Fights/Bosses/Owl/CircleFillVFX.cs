/*
 * Activate runs one Fill routine at a time: it stops the previous one, silences its sound object
 * and starts again. Fill scales the mask each frame from the time left, then turns the hum into
 * the ending sound and activates the effects. The audioObject field is the link between runs,
 * since whatever it still holds belongs to an unfinished fill, and Activate and Destroyed both
 * clear it away.
 */
namespace Corvane.Game.Fights;

/// <summary>A circle on the ground that fills up, humming, and does its effects when it is full: a warning that something lands there.</summary>
public sealed class CircleFillVFX : Component
{
    private const float SoundLinger = 4f;

    [Authored] public float autoDuration = 4f;
    [Authored] public bool playOnStart;

    /// <summary>Empties instead of filling.</summary>
    [Authored] public bool invert;

    [Authored] public Transform maskTransform = null!;

    /// <summary>Run when the circle is full.</summary>
    [Authored] public List<EffectBase> vfxs = [];

    [Authored] public SoundClip? chargingSFX;
    [Authored] public float chargingSFXVolume = 1f;
    [Authored] public bool chargingSFXLoop = true;
    [Authored] public SoundClip? endingSFX;
    [Authored] public float endingSFXVolume = 1f;

    private float maxSizeX;
    private float maxSizeY;
    private EntityController? entityController;
    private Routine? filling;
    private SceneObject? audioObject;

    /// <summary>
    /// A negative duration stands for autoDuration, which is how playOnStart calls it. Zero skips
    /// the mask loop, so nothing is divided by zero and the effects come at once.
    /// </summary>
    public void Activate(float duration)
    {
        StopRoutine(filling);
        SilenceInterrupted();
        filling = StartRoutine(Fill(duration < 0f ? autoDuration : duration));
    }

    /// <summary>
    /// Reaches the next Activate with a negative duration; a fill already running keeps the end
    /// time it worked out.
    /// </summary>
    public void SetTimer(float newDelay) => autoDuration = newDelay;

    protected override void Created()
    {
        maxSizeX = maskTransform.Scale.X;
        maxSizeY = maskTransform.Scale.Y;
        entityController = this.GetComponentPlugged<EntityController>();
    }

    protected override void Started()
    {
        if (playOnStart)
        {
            Activate(-1f);
        }
    }

    // A fill cut short never reaches its end, so its hum would otherwise go on for the rest of the fight.
    protected override void Destroyed() => SilenceInterrupted();

    private IEnumerator<Wait> Fill(float duration)
    {
        SoundSource? source = null;
        if (chargingSFX is not null || endingSFX is not null)
        {
            audioObject = World.Create("OwlBossAudioClip");
            source = audioObject.Add<SoundSource>();
            if (chargingSFX is not null)
            {
                source.Loops = chargingSFXLoop;
                source.Volume = chargingSFXVolume * AudioVolumes.EffectVolume;
                source.Play(chargingSFX);
            }
        }

        float end = Time.Now + duration;
        while (end > Time.Now)
        {
            float left = Math.Clamp((end - Time.Now) / duration, 0f, 1f);
            // One second into a fill of 4, left is 0.75, so the mask stands at 0.25 of its full
            // size, or at 0.75 when inverted.
            float scale = invert ? left : 1f - left;
            maskTransform.Scale = new Vector2(scale * maxSizeX, scale * maxSizeY);
            yield return Wait.Frame;
        }

        if (source.Exists())
        {
            if (endingSFX is not null)
            {
                source.Loops = false;
                source.Volume = endingSFXVolume * AudioVolumes.EffectVolume;
                source.Play(endingSFX);
            }
            else
            {
                source.Stop();
            }

            // The object outlives the fill so that the ending sound can ring out. Clearing the
            // field keeps a later Activate or Destroyed from cutting that sound off.
            audioObject!.Destroy(SoundLinger);
            audioObject = null;
        }

        vfxs.Activate(entityController, entityController, SceneObject);
    }

    private void SilenceInterrupted()
    {
        if (audioObject.Exists())
        {
            audioObject.Get<SoundSource>()?.Stop();
            audioObject.Destroy();
        }

        audioObject = null;
    }
}
