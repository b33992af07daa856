namespace Corvane.Game.Heroes;

/// <summary>A throw that flies a set distance towards the aim point, the further the stronger the thrower, and then lands.</summary>
public sealed class ScailingDistanceMove : ProjectileMove
{
    private const float StrengthPerUnit = 5f;
    private const float Farthest = 30f;

    public float Speed { get; set; } = 20f;

    public float Distance { get; set; } = 3f;

    /// <summary>Raised when the flight ends.</summary>
    public event Action? OnShortStop;

    /// <summary>The length of a throw with so much strength behind it.</summary>
    public float FlightLength(float strength) => MathF.Min(Distance + (strength / StrengthPerUnit), Farthest);

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        var from = projectile.Transform.Position;
        var heading = target - from;
        if (heading.LengthSquared() > 0f)
        {
            projectile.Transform.Right = heading;
        }

        float distance = projectile.Entity.Get<AttributeController>() is { } attributes
            ? FlightLength(attributes.GetAttribute(AttributeConstants.AttackDamage).Value)
            : Distance;
        var landing = from + (projectile.Transform.Right.Normalised() * distance);
        projectile.RigidBody.Velocity = Vector2.Zero;
        projectile.PlaySequence(Sequence.Create(projectile)
            .Append(projectile.Transform.TweenPosition(landing, distance / Speed).WithEase(Ease.Linear))
            .AppendCallback(() =>
            {
                OnShortStop?.Invoke();
                projectile.HitSomething(null);
            }));
    }
}
