namespace Corvane.Game.Combat;

/// <summary>Whether a gate is open, and the countdown that opens it again.</summary>
internal sealed class CooldownTimer<TGate>(TGate gate, Func<float, Wait> waitOut) where TGate : Component, ICooldown
{
    private const float UntilReset = -1f;

    private Routine? countdown;

    public bool IsReady { get; private set; } = true;

    public void Start(float seconds)
    {
        countdown?.Stop();
        IsReady = false;
        if (seconds > 0f)
        {
            countdown = gate.StartRoutine(CountDown(seconds));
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

    private IEnumerator<Wait> CountDown(float seconds)
    {
        yield return waitOut(seconds);
        Reset();
    }
}
