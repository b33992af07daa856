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

    /// <summary>Runs for as long as the unit is active; a new wait only sets its timer back.</summary>
    private Routine? waiting;

    /// <summary>The unit's "cdr", kept up to date while haste counts.</summary>
    private AttributeValue hasteValue;

    public event Action? OnActivated;

    protected override bool IsInterruptedByMoves => !DuelProgressManager.IsGameModeDuel && base.IsInterruptedByMoves;

    private float Pace => (hasteValue.Mult + 100f) / 100f;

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

    /// <summary>Follows the unit's haste.</summary>
    public void HasteChanges(string key)
    {
        if (key == AttributeConstants.Cooldown)
        {
            hasteValue = attributeController.GetAttribute(AttributeConstants.Cooldown);
        }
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

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(Begin));

    protected override void Disabled()
    {
        cooldownLego.OrNull()?.OnCooldownReset -= StartCasting;
        StopWaiting();
        base.Disabled();
    }

    protected override void Destroyed() => attributeController.OrNull()?.OnAttributeChange -= HasteChanges;

    private void Begin()
    {
        if (scalesWithHaste)
        {
            HasteChanges(AttributeConstants.Cooldown);
            attributeController.OnAttributeChange -= HasteChanges;
            attributeController.OnAttributeChange += HasteChanges;
        }

        StartCasting();
    }

    private void StartWaiting()
    {
        StopWaiting();
        (isWaiting, waited) = (true, 0f);
        if (waiting is not { IsDone: false })
        {
            waiting = StartRoutine(CastingDelay());
        }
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

    /// <summary>Fills the wait a frame at a time, faster with haste, and casts when it is full.</summary>
    private IEnumerator<Wait> CastingDelay()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!isWaiting)
            {
                continue;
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
