namespace Corvane.Game.Core;

/// <summary>A short text that rises from a point in the world and switches itself off.</summary>
public sealed class ZNFloatingText : Component
{
    /// <summary>The child that rises and pops.</summary>
    [Authored] public Transform container = null!;

    /// <summary>The label inside the container.</summary>
    [Authored] public Label label = null!;

    private float disableTime;
    private float speed;
    private Sequence? animationSequence;

    public void Set(FloatingTextInfo info, bool hitAnimation)
    {
        animationSequence?.Kill();
        container.LocalPosition = Vector2.Zero;
        container.Scale = Vector2.One;
        disableTime = Time.Now + info.Lifetime;
        label.Text = info.Text;
        label.Colour = info.Color;
        label.Size = info.Size;
        Transform.Position = info.Position;
        speed = info.Speed;
        animationSequence = hitAnimation ? Pop() : null;
    }

    public void Disable() => SceneObject.SetActive(false);

    protected override void FrameStep()
    {
        if (Time.Now > disableTime)
        {
            Disable();
        }

        container.LocalPosition += Vector2.UnitY * speed * Time.Delta;
    }

    // The sideways jump is cosmetic: whether numbers are shown must not change how a fight goes.
    private Sequence Pop() => new Sequence(this)
        .Append(container.TweenLocalY(0.5f, 0.01f))
        .Join(container.TweenLocalX(Rng.Cosmetic.Float(-0.4f, 0.4f), 0.01f))
        .Join(container.TweenScale(1.3f, 0.01f))
        .Append(container.TweenScale(1.8f, 0.2f))
        .Append(container.TweenScale(1.3f, 0.1f))
        .Append(container.TweenScale(0f, 0.3f))
        .Join(container.TweenLocalY(-0.1f, 1f));
}
