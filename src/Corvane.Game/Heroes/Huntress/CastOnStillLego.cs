namespace Corvane.Game.Heroes;

/// <summary>Casts a skill once its unit has stood still for a while, filling the casting bar meanwhile.</summary>
public sealed class CastOnStillLego : StillnessTrigger
{
    /// <summary>Seconds of standing still.</summary>
    [Authored] public float duration = 2f;

    /// <summary>Whether haste shortens the wait.</summary>
    [Authored] public bool scalesWithHaste = true;

    /// <summary>Closed by each cast. No wait starts while it is closed, and one starts when it opens.</summary>
    [Authored] public CooldownLegoSkill? cooldownLego;

    /// <summary>What is cast.</summary>
    [Authored] public BaseSkill nextSkill = null!;

    /// <summary>Whether the wait shows on the unit's casting bar.</summary>
    [Authored] public bool useCastingBar = true;

    /// <summary>Played once in each wait, when it starts to show.</summary>
    [Authored] public SoundClip? startStillSFX;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float sfxVolume = 1f;

    private CastingBar? castingBar;
    private bool canCast = true;
    private bool isWaiting;
    private bool isShowing;
    private float waited;

    public event Action? OnActivated;

    protected override bool IsInterruptedByMoves => !DuelProgressManager.IsGameModeDuel && base.IsInterruptedByMoves;

    private float Pace => scalesWithHaste ? 1f + (attributeController.GetAttribute(AttributeConstants.Cooldown).Mult / 100f) : 1f;

    public bool IsEnabled() => canCast;

    public void StartCasting()
    {
        if (canCast && cooldownLego.OrNull() is not { OffCooldown: false })
        {
            StartWaiting();
        }
    }

    public void Enable()
    {
        canCast = true;
        StartWaiting();
    }

    public void Disable()
    {
        canCast = false;
        StopWaiting();
    }

    protected override void StartOver() => StartCasting();

    protected override void Created()
    {
        base.Created();
        castingBar = useCastingBar ? this.GetComponentPlugged<CastingBar>() : null;
    }

    protected override void Enabled()
    {
        cooldownLego.OrNull()?.OnCooldownReset += StartCasting;
        base.Enabled();
    }

    protected override void FrameStep()
    {
        if (!isWaiting)
        {
            return;
        }

        waited += Time.Delta * Pace;
        if (waited >= duration)
        {
            Cast();
        }
        else if (waited > duration * showDelayPct)
        {
            ShowProgress();
        }
    }

    protected override void Disabled()
    {
        cooldownLego.OrNull()?.OnCooldownReset -= StartCasting;
        StopWaiting();
        base.Disabled();
    }

    private void StartWaiting()
    {
        StopWaiting();
        (isWaiting, waited) = (true, 0f);
    }

    private void StopWaiting()
    {
        if (isShowing)
        {
            castingBar.OrNull()?.SetValue(0f);
        }

        (isWaiting, isShowing) = (false, false);
        RemoveSlow();
    }

    private void ShowProgress()
    {
        castingBar.OrNull()?.SetValue(waited / duration);
        if (!isShowing)
        {
            isShowing = true;
            Feedback.Play(startStillSFX, sfxVolume);
            AddSlow();
        }
    }

    private void Cast()
    {
        StopWaiting();
        nextSkill.TrySkill(out _);
        cooldownLego.OrNull()?.EnterCooldown();
        OnActivated?.Invoke();
    }
}
