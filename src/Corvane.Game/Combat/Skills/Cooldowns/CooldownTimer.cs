namespace Corvane.Game.Combat;

/// <summary>Whether a gate is open, and the countdown that opens it again.</summary>
/// <param name="stillCounting">
/// For a countdown counted frame by frame: given the seconds and whether this is the first look, whether to wait another
/// frame. Without it the countdown waits the seconds out.
/// </param>
internal sealed class CooldownTimer<TGate>(TGate gate, Func<float, bool, bool>? stillCounting = null) where TGate : Component, ICooldown
{
    private const float UntilReset = -1f;

    private readonly Func<float, bool, bool>? stillCounting = stillCounting;
    private Countdown? countdown;

    public bool IsReady { get; private set; } = true;

    public void Start(float seconds)
    {
        countdown?.Stop();
        IsReady = false;
        if (seconds > 0f)
        {
            countdown ??= new Countdown(this);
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
        countdown?.Stop();
        IsReady = true;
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
