namespace Corvane.Game.Heroes;

/// <summary>Spins its object.</summary>
public sealed class RotateAnimBehaviour : Component
{
    /// <summary>Turns a second; negative is clockwise.</summary>
    [Authored] public float speed;

    protected override void FrameStep() => Transform.LocalAngle = Maths.Repeat(Transform.LocalAngle + (360f * speed * Time.Delta), 360f);
}
