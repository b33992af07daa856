namespace Corvane.Game.Combat;

/// <summary>Sets the delay of delayed starts by the run's difficulty.</summary>
public sealed class CastOnStartPlugin : Component
{
    /// <summary>Seconds on Easy, Normal and Hard; the last entry serves the rest.</summary>
    [Authored] public List<float> delayPerDifficulty = [7f, 7f, 5f];

    /// <summary>Those that are an <see cref="IDelayedActivation"/> get the delay.</summary>
    [Authored] public List<Component> castOnStartLegos = [];

    protected override void Created()
    {
        foreach (var delayed in castOnStartLegos.OfType<IDelayedActivation>())
        {
            delayed.SetTimer(delayPerDifficulty.SafeIndex(RunScaling.Difficulty));
        }
    }
}
