namespace Corvane.Game.Combat;

/// <summary>A buff with the usual icon and expiry timer at hand. Until its timer is started it lasts until removed.</summary>
public abstract class TimedBuff : BuffBase
{
    /// <summary>The icon blinks during this last share of the buff's duration.</summary>
    protected const float BlinkShare = 0.25f;

    private float timer;
    private Expiry? clock;

    protected BuffController controller { get; private set; } = null!;

    /// <summary>Null while the buff has no icon.</summary>
    protected BuffIcon? Icon { get; private set; }

    protected bool IsTimed => clock is { IsRunning: true };

    protected float SecondsLeft => timer - Time.Now;

    public sealed override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        return Begin(owner);
    }

    public override void Stack(BuffBase newInstance)
    {
    }

    public sealed override void Deactivate()
    {
        clock?.Stop();
        End();
    }

    /// <summary>Changes the unit, and answers whether the buff took hold.</summary>
    protected abstract bool Begin(EntityController? owner);

    /// <summary>Undoes what <see cref="Begin"/> did.</summary>
    protected virtual void End()
    {
    }

    /// <summary>Takes this very buff off its unit, never a later one of the same id.</summary>
    protected void Remove() => controller.RemoveBuff(this);

    internal override void Clear()
    {
        base.Clear();
        (timer, Icon) = (0f, null);
    }

    /// <summary>Makes the expiry clock ahead of time, for a buff that its owner keeps and applies again and again.</summary>
    public void PrepareTimer() => clock ??= new Expiry(this);

    /// <summary>Does nothing for a duration of 0 or less.</summary>
    protected void StartTimer(float duration, bool blinks = true)
    {
        timer = Time.Now + duration;
        if (duration > 0f)
        {
            clock ??= new Expiry(this);
            clock.BlinkSeconds = blinks ? duration * BlinkShare : 0f;
            clock.Run(controller);
        }
    }

    protected void RestartTimer(float duration)
    {
        timer = Time.Now + duration;
        Icon.OrNull()?.StopBlinking();
    }

    /// <summary>Makes the buff last at least so many seconds more, and answers whether that moved its end.</summary>
    protected bool ExtendTimer(float duration)
    {
        bool isLater = Time.Now + duration > timer;
        RestartTimer(isLater ? duration : SecondsLeft);
        return isLater;
    }

    /// <summary>Shows the icon if the buff has a sprite.</summary>
    protected void ShowIcon()
    {
        if (Sprite is not null)
        {
            ShowIcon(Sprite);
        }
    }

    protected void ShowIcon(Sprite? picture)
    {
        Icon = controller.RequestBuffIcon(Id);
        Icon.OrNull()?.SetUp(picture, jiggleworthy: true);
    }

    /// <summary>Blinks the icon towards the end, and takes the buff off once its time is up.</summary>
    private sealed class Expiry(TimedBuff buff) : RoutineSteps
    {
        private bool hasBegun;

        public float BlinkSeconds { get; set; }

        protected override void Begin() => hasBegun = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (hasBegun && !(buff.SecondsLeft > 0f))
            {
                buff.Remove();
                return false;
            }

            hasBegun = true;
            if (buff.SecondsLeft < BlinkSeconds)
            {
                buff.Icon.OrNull()?.StartBlinking();
            }

            return true;
        }
    }
}
