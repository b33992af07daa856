namespace Corvane.Game.Heroes;

/// <summary>Spins its object.</summary>
public sealed class RotateAnimBehaviour : Component, IReusable
{
    /// <summary>Turns a second; negative is clockwise.</summary>
    [Authored] public float speed;

    /// <summary>It holds nothing but its speed; the copy's turn goes back as its template has it.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void FrameStep() => Transform.LocalAngle = Maths.Repeat(Transform.LocalAngle + (360f * speed * Time.Delta), 360f);
}
