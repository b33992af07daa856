namespace Corvane.Game.Heroes;

/// <summary>Turns a thrown flask towards a set angle, taking the shortest way round.</summary>
public sealed class PotionSpin : Component
{
    private const float Degrees = -630f;

    [Authored] public float duration = 0.8f;

    protected override void Started() => Transform.TweenAngle(Degrees, duration);
}
