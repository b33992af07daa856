namespace Corvane.Game.Run;

/// <summary>A coral's store of air: whoever touches it breathes, a little at a time, until the store is empty and has to fill again.</summary>
public sealed class OxygenDispenser : EffectBase
{
    private const float BarFadeSeconds = 1.5f;

    [Authored] public UiGroup? barGroup;
    [Authored] public Image? barImage;
    [Authored] public int maxFill = 25;

    /// <summary>Seconds after the last use before it starts to fill again.</summary>
    [Authored] public float refillDelay = 3f;

    [Authored] public float refillTick = 0.3f;

    /// <summary>Air given by a use, and regained by each step of filling.</summary>
    [Authored] public int transferAmount = 2;

    [Authored] public SoundClip? sfx;
    [Authored] public float sfxVolume = 1f;

    private bool singleFrameActivation;
    private bool audioRefresh = true;
    private Routine? refilling;

    public int currentFill { get; private set; }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || singleFrameActivation || target.IsOfTag(UnitTags.Pet))
        {
            return;
        }

        singleFrameActivation = true;
        if (OxygenMeter.Instance.OrNull() is not { } meter || meter.GetCurrent() >= OxygenMeter.Full || currentFill <= 0)
        {
            return;
        }

        StopRoutine(refilling);
        refilling = StartRoutine(Refill());
        currentFill = Math.Max(currentFill - transferAmount, 0);
        meter.Reset();
        meter.UpdateMeter(transferAmount);
        UpdateBar();
        if (audioRefresh && sfx is not null)
        {
            audioRefresh = false;
            Feedback.Play(sfx, sfxVolume);
        }
    }

    public void UpdateBar()
    {
        if (barGroup.Exists())
        {
            barGroup.KillTweens();
            barGroup.Alpha = 1;
        }

        barImage.OrNull()?.FillAmount = currentFill / (float)maxFill;
    }

    /// <summary>Full again, and out of sight.</summary>
    public void Hide()
    {
        StopRoutine(refilling);
        currentFill = maxFill;
        barImage.OrNull()?.FillAmount = 1;
        if (barGroup.Exists())
        {
            barGroup.KillTweens();
            barGroup.Alpha = 0;
        }
    }

    protected override void Created() => currentFill = maxFill;

    protected override void LateStep() => singleFrameActivation = false;

    private IEnumerator<Wait> Refill()
    {
        yield return Wait.Seconds(refillDelay);
        audioRefresh = true;
        while (true)
        {
            if (currentFill >= maxFill)
            {
                barGroup.OrNull()?.TweenAlpha(0, BarFadeSeconds);
                yield break;
            }

            currentFill = Math.Min(currentFill + transferAmount, maxFill);
            UpdateBar();
            yield return Wait.Seconds(refillTick);
        }
    }
}
