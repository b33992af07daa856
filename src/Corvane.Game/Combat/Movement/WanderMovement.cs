namespace Corvane.Game.Combat;

/// <summary>Hops about within the view, with a rest after each hop.</summary>
public sealed class WanderMovement : Component
{
    private const float LeastReach = 0.5f;
    private const float HopSeconds = 0.5f;

    /// <summary>An object far outside the view has nowhere to hop to, and sits the turn out.</summary>
    private const int MostTries = 32;

    [Authored] public float maxMoveDistance = 2f;

    /// <summary>Seconds from one hop to the next.</summary>
    [Authored] public float waitTimeBase = 2f;

    /// <summary>Seconds by which that may vary either way.</summary>
    [Authored] public float waitTimeDelta = 0.75f;

    protected override void Started() => StartRoutine(Wander());

    private IEnumerator<Wait> Wander()
    {
        while (true)
        {
            Hop();
            yield return Wait.Seconds(waitTimeBase + Rng.Float(-waitTimeDelta, waitTimeDelta));
        }
    }

    private void Hop()
    {
        for (var i = 0; i < MostTries; i++)
        {
            var point = Transform.Position + (Rng.InUnitDisc() * Rng.Float(LeastReach, maxMoveDistance));
            if (HelperExtras.IsInsideCameraViewport(point))
            {
                Transform.TweenPosition(point, HopSeconds);
                return;
            }
        }
    }
}
