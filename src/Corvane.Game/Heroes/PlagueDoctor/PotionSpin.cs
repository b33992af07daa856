namespace Corvane.Game.Heroes;

/// <summary>Turns a thrown flask towards a set angle, taking the shortest way round.</summary>
public sealed class PotionSpin : Component, IReusable
{
    private const float Degrees = -630f;

    [Authored] public float duration = 0.8f;

    /// <summary>Its object's turn goes back as its template has it, and the spin begins again when it starts.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Started() => Transform.TweenAngle(Degrees, duration);
}
