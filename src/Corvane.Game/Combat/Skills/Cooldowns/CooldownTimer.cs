namespace Corvane.Game.Combat;

/// <summary>Whether a gate is open, and the countdown that opens it again.</summary>
/// <param name="stillCounting">
/// For a countdown counted frame by frame: given the seconds and whether this is the first look, whether to wait another
/// frame. Without it the countdown waits the seconds out.
/// </param>
/// <param name="opened">Told first whenever the gate opens, before the gate's own listeners.</param>
internal sealed class CooldownTimer<TGate> where TGate : Component, ICooldown
{
    private const float UntilReset = -1f;

    private readonly TGate gate;
    private readonly Func<float, bool, bool>? stillCounting;
    private readonly Action? opened;

    // Made with the timer, so that a gate's first use in a fight makes no garbage.
    private readonly Countdown countdown;

    public CooldownTimer(TGate gate, Func<float, bool, bool>? stillCounting = null, Action? opened = null) =>
        (this.gate, this.stillCounting, this.opened, countdown) = (gate, stillCounting, opened, new Countdown(this));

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

    /// <summary>Waits the cooldown out and opens the gate; one for every use of the gate.</summary>
    private sealed class Countdown(CooldownTimer<TGate> timer) : RoutineSteps
    {
        private bool isFirst;

        public float Seconds { get; set; }

        protected override void Begin() => isFirst = true;

        protected override bool Next(out Wait wait)
        {
            bool first = isFirst;
            isFirst = false;
            wait = timer.stillCounting is null ? Wait.Seconds(Seconds) : Wait.Frame;
            if (timer.stillCounting is { } counting ? counting(Seconds, first) : first)
            {
                return true;
            }

            timer.Reset();
            return false;
        }
    }
}
