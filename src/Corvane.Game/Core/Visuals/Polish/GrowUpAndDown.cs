namespace Corvane.Game.Core;

/// <summary>Makes its object breathe, a step each frame.</summary>
public sealed class GrowUpAndDown : Component
{
    // An approach never arrives, so it aims a little past each turning point.
    private const float Overreach = 0.1f;

    /// <summary>How far the scale strays from 1 either way.</summary>
    [Authored] public float cap = 0.3f;

    /// <summary>The share of the remaining way covered in a frame.</summary>
    [Authored] public float speed = 0.01f;

    private float grow = 1f;
    private bool isGrowing = true;

    protected override void FrameStep()
    {
        isGrowing = isGrowing ? grow <= 1f + cap : grow < 1f - cap;
        grow = Maths.Lerp(grow, isGrowing ? 1f + cap + Overreach : 1f - cap - Overreach, speed);
        Transform.Scale = new Vector2(grow);
    }
}
