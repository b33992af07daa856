namespace Corvane.Game.Heroes;

/// <summary>A ball of dry brush that rolls the way it is pushed.</summary>
public sealed class Tumbleweed : Component, IReusable
{
    private const float Spin = 60f;
    private const float Moving = 0.5f;

    private Body? body;

    /// <summary>Its body is its own copy's; it rolls a new size as it starts.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Created() => body = Get<Body>();

    protected override void Started()
    {
        float size = Rng.Float(0.4f, 1f);
        Transform.Scale = new Vector2(size, size);
    }

    protected override void FrameStep()
    {
        if (!body.Exists())
        {
            return;
        }

        var velocity = body.Velocity;
        float spin = velocity.X > Moving || velocity.Y > Moving ? -Spin : velocity.Y < -Moving || velocity.X < -Moving ? Spin : 0f;
        Transform.LocalAngle += spin * Time.Delta;
    }
}
