namespace Corvane.Game.Combat;

/// <summary>Whether a gate is open, and the countdown that opens it again.</summary>
/// <param name="isHastened">
/// Whether haste gained or lost while the countdown runs tells at once: the countdown then adds up the frames' lengths at
/// the rate that <see cref="Hasten"/> last gave. Without it the countdown waits the seconds out.
/// </param>
/// <param name="opened">Told first whenever the gate opens, before the gate's own listeners.</param>
internal sealed class CooldownTimer<TGate> where TGate : Component, ICooldown
{
    private const float UntilReset = -1f;

    private readonly TGate gate;
    private readonly bool isHastened;
    private readonly Action? opened;

    // Made with the timer, so that a gate's first use in a fight makes no garbage.
    private readonly Countdown countdown;

    private float rate = 1f;
    private float extraSeconds;

    public CooldownTimer(TGate gate, bool isHastened = false, Action? opened = null) =>
        (this.gate, this.isHastened, this.opened, countdown) = (gate, isHastened, opened, new Countdown(this));

    public bool IsReady { get; private set; } = true;

    public void Start(float seconds)
    {
        countdown.Stop();
        IsReady = false;
        if (seconds > 0f)
        {
            countdown.Seconds = seconds;
            countdown.Run(gate);
        }

        gate.OnCooldownEnter?.Invoke(seconds);
        if (seconds is <= 0f and not UntilReset)
        {
            Reset();
        }
    }

    public void Reset()
    {
        countdown.Stop();
        IsReady = true;
        opened?.Invoke();
        gate.OnCooldownReset?.Invoke();
    }

    /// <summary>For a hastened countdown: how fast it counts, and the seconds that it lasts beyond its own; the running one follows at once.</summary>
    public void Hasten(float rate, float extraSeconds)
    {
        (this.rate, this.extraSeconds) = (rate, extraSeconds);
        countdown.Retune(rate, countdown.Seconds + extraSeconds);
    }

    /// <summary>Takes seconds off the running countdown of a hastened gate; nothing carries over to the next.</summary>
    public void Advance(float seconds) => countdown.AddToTotal(seconds);

    /// <summary>
    /// Waits the cooldown out and opens the gate; one for every use of the gate. A gate that opens is often entered again
    /// in the same frame, by the skill loop it wakes, while the countdown that just ended is still listed: the second
    /// routine for that is made with the countdown, where it was made the first time that happened, deep in a fight.
    /// </summary>
    private sealed class Countdown(CooldownTimer<TGate> timer) : RoutineSteps(overlaps: 1)
    {
        private bool isFirst;

        public float Seconds { get; set; }

        protected override void Begin() => isFirst = true;

        protected override bool Next(out Wait wait)
        {
            bool first = isFirst;
            isFirst = false;
            float goal = Seconds + timer.extraSeconds;
            wait = timer.isHastened ? Wait.UntilTotal(timer.rate, goal) : Wait.Seconds(Seconds);

            // A hastened countdown that its extra seconds shorten to nothing is over before it begins.
            if (first && (!timer.isHastened || 0f < goal))
            {
                return true;
            }

            timer.Reset();
            return false;
        }
    }
}
