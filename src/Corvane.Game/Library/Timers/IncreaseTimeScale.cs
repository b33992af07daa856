namespace Corvane.Game.Library;

/// <summary>Speeds the game up step by step for as long as its object is active.</summary>
public sealed class IncreaseTimeScale : Component
{
    /// <summary>Added to the time scale at each step.</summary>
    [Authored] public float increaseAmount = 0.1f;

    /// <summary>Real seconds between steps.</summary>
    [Authored] public float increaseInterval = 5f;

    protected override void Started() => StartRoutine(Accelerate());

    private IEnumerator<Wait> Accelerate()
    {
        while (true)
        {
            yield return Wait.RealSeconds(increaseInterval);
            TimeManager.SetTimeScale(Time.Scale + increaseAmount);
        }
    }
}
