namespace Corvane.Game.Core;

/// <summary>Holds something for a while and then fades it out, once: on its first frame, or when a caller says so.</summary>
public abstract class TimedFade : Component, IReusable
{
    /// <summary>Seconds from activation until the fade starts.</summary>
    [Authored] public float holdTime = 0.5f;

    /// <summary>Waits for <see cref="Activate()"/> rather than starting on the first frame.</summary>
    [Authored] public bool waitExternalTrigger;

    private TweenHandle sequence;
    private bool singleActivation;

    /// <summary>Seconds from activation until the fade ends.</summary>
    protected abstract float EndTime { get; }

    /// <summary>Adds what fades to the list, the main part first.</summary>
    protected abstract void CollectParts(List<ITinted> parts);

    public void Activate() => Activate(holdTime, EndTime);

    public void Activate(float holdFor, float dieAfter)
    {
        if (singleActivation)
        {
            return;
        }

        singleActivation = true;
        float fadeSeconds = MathF.Max(dieAfter - holdFor, 0f);
        var fade = Sequence.Create(this).AppendInterval(holdFor).AppendInterval(fadeSeconds);
        using var parts = ScratchList<ITinted>.Rent();
        CollectParts(parts.Items);
        foreach (ITinted part in parts.Items)
        {
            fade.Join(part.TweenAlpha(0f, fadeSeconds));
        }

        sequence = fade;
        ScheduleEnd(fade, fadeSeconds, dieAfter);
    }

    /// <summary>Ready to fade again, as its template is set.</summary>
    public virtual void Reuse(Component template)
    {
        var original = (TimedFade)template;
        Abort();
        sequence = default;
        (holdTime, waitExternalTrigger) = (original.holdTime, original.waitExternalTrigger);
    }

    public void SetUp(Colour color, bool waitExternalTrigger)
    {
        Tint(color);
        SetUp(waitExternalTrigger);
    }

    public void SetUp(bool waitExternalTrigger) => this.waitExternalTrigger = waitExternalTrigger;

    /// <summary>Stops the fade where it stands and allows a new activation.</summary>
    public void Abort()
    {
        singleActivation = false;
        sequence.Kill();
    }

    protected override void Started()
    {
        if (!waitExternalTrigger)
        {
            Activate();
        }
    }

    protected abstract void Tint(Colour color);

    /// <summary>Arranges what becomes of the object once it has faded.</summary>
    protected virtual void ScheduleEnd(Sequence fade, float fadeSeconds, float dieAfter)
    {
    }
}
