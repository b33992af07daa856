namespace Corvane.Game.Core;

/// <summary>A short text that rises from a point in the world and switches itself off.</summary>
public sealed class ZNFloatingText : Component
{
    // Pairs of seconds and value: the number jumps up, swells, and shrinks away as it falls.
    private static readonly Vector2[] PopScale = [new(0f, 1f), new(0.01f, 1.3f), new(0.21f, 1.8f), new(0.31f, 1.3f), new(0.61f, 0f)];
    private static readonly Vector2[] PopHeight = [new(0f, 0f), new(0.01f, 0.5f), new(0.31f, 0.5f), new(1.31f, -0.1f)];

    /// <summary>The child that rises and pops.</summary>
    [Authored] public Transform container = null!;

    /// <summary>The label inside the container.</summary>
    [Authored] public Label label = null!;

    private float disableTime;
    private float speed;
    private float sideways;
    private float? popStart;

    public void Set(FloatingTextInfo info, bool hitAnimation)
    {
        container.LocalPosition = Vector2.Zero;
        container.Scale = Vector2.One;
        disableTime = Time.Now + info.Lifetime;
        label.Text = info.Text;
        label.Colour = info.Color;
        label.Size = info.Size;
        Transform.Position = info.Position;
        speed = info.Speed;
        popStart = hitAnimation ? Time.Now : null;

        // The sideways jump is cosmetic: whether numbers are shown must not change how a fight goes.
        sideways = hitAnimation ? Rng.Cosmetic.Float(-0.4f, 0.4f) : 0f;
    }

    public void Disable() => SceneObject.SetActive(false);

    protected override void FrameStep()
    {
        if (Time.Now > disableTime)
        {
            Disable();
        }

        // A popping number follows its curves alone, so it is placed once. Once it has shrunk away there is nothing
        // left to see: in a crowd most numbers would otherwise spend most of their lives drawn at no size.
        if (popStart is { } start)
        {
            float age = Time.Now - start;
            if (age >= PopScale[^1].X)
            {
                Disable();
            }

            Pop(age);
        }
        else
        {
            container.LocalPosition += Vector2.UnitY * speed * Time.Delta;
        }
    }

    /// <summary>Follows curves instead of starting tweens, since every blow of a fight shows a number.</summary>
    private void Pop(float age)
    {
        container.Scale = new Vector2(Ease.OutQuad.Along(PopScale, age));
        container.LocalPosition = new Vector2(sideways, Ease.OutQuad.Along(PopHeight, age));
    }
}
