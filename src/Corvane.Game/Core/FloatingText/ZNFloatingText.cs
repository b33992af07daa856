namespace Corvane.Game.Core;

/// <summary>A short text that rises from a point in the world and switches itself off.</summary>
public sealed class ZNFloatingText : Component
{
    // The pop, in seconds from its start: the number jumps up and aside, swells, shrinks away, and eases down as it does.
    private const float JumpEnd = 0.01f;
    private const float JumpHeight = 0.5f;
    private const float FallStart = 0.31f;
    private const float FallEnd = 1.31f;
    private const float FallHeight = -0.1f;

    /// <summary>Keeps rounding in summed frame times from costing a step of the pop an extra frame.</summary>
    private const float Tolerance = 1e-5f;

    /// <summary>Pairs of seconds and scale.</summary>
    private static readonly Vector2[] PopScale = [new(0f, 1f), new(JumpEnd, 1.3f), new(0.21f, 1.8f), new(FallStart, 1.3f), new(0.61f, 0f)];

    /// <summary>The child that rises and pops.</summary>
    [Authored] public Transform container = null!;

    /// <summary>The label inside the container.</summary>
    [Authored] public Label label = null!;

    private float disableTime;
    private float speed;
    private float sideways;
    private Pop pop;
    private float popAge;
    private float heightBefore;

    private enum Pop
    {
        None,
        Waiting,
        Jumping,
        Rising,
        Falling,
        Fallen,
    }

    public void Set(FloatingTextInfo info, bool hitAnimation)
    {
        container.LocalPosition = Vector2.Zero;
        container.Scale = Vector2.One;
        disableTime = Time.Now + info.Lifetime;
        label.Text = info.Text;
        label.Colour = info.Color;
        label.Size = info.Size;
        Transform.Position = InView(info.Position);
        speed = info.Speed;
        (pop, popAge) = (hitAnimation ? Pop.Waiting : Pop.None, 0f);
        if (!hitAnimation)
        {
            Rest(PerFrame.LateStep);
        }

        // The sideways jump is cosmetic: whether numbers are shown must not change how a fight goes.
        sideways = hitAnimation ? Rng.Cosmetic.Float(-0.4f, 0.4f) : 0f;
    }

    public void Disable() => SceneObject.SetActive(false);

    /// <summary>
    /// Slides a text that would run off a side of the view back in, such as a line said over a boss at the arena's
    /// edge. Only a text that may reach an edge is measured: no glyph is wider than its size.
    /// </summary>
    private Vector2 InView(Vector2 position)
    {
        var view = Camera.Main.View;
        float scale = label.Transform.WorldScale.X;
        float room = view.Width / 2f;
        float offCentre = MathF.Abs(position.X - view.Centre.X);
        if (offCentre + (label.Size * label.Text.Length * scale / 2f) <= room)
        {
            return position;
        }

        float reach = room - (label.ContentSize(0) * scale / 2f);
        return position with { X = reach <= 0f ? view.Centre.X : Math.Clamp(position.X, view.Centre.X - reach, view.Centre.X + reach) };
    }

    protected override void FrameStep()
    {
        // Once a popped number has shrunk away there is nothing left to see: in a crowd most numbers would otherwise
        // spend most of their lives drawn at no size. Only the pool can tell, by holding fewer of them.
        if (Time.Now > disableTime || (pop != Pop.None && container.Scale == Vector2.Zero))
        {
            Disable();
        }

        if (pop == Pop.None)
        {
            container.LocalPosition += Vector2.UnitY * speed * Time.Delta;
        }
    }

    /// <summary>
    /// Plays the pop where a tween would, after the frame's steps, so that a text shown before then pops in that very
    /// frame. A popped number rises too, from its jump to its fall, which alone set its height: it rises here first,
    /// since nothing reads its height in between, and so is placed once a frame. Curves rather than tweens, since every
    /// blow of a fight shows a number.
    /// </summary>
    protected override void LateStep()
    {
        if (pop == Pop.None || Time.Delta <= 0)
        {
            return;
        }

        popAge += Time.Delta;
        float age = popAge + Tolerance;
        container.Scale = new Vector2(Ease.OutQuad.Along(PopScale, age));
        var position = container.LocalPosition + (Vector2.UnitY * speed * Time.Delta);
        var (x, y) = (position.X, position.Y);
        if (pop == Pop.Waiting)
        {
            (pop, heightBefore) = (Pop.Jumping, y);
        }

        if (pop == Pop.Jumping)
        {
            float share = Ease.OutQuad.At(age / JumpEnd);
            (x, y) = (float.Lerp(0f, sideways, share), float.Lerp(heightBefore, JumpHeight, share));
            pop = age >= JumpEnd ? Pop.Rising : Pop.Jumping;
        }

        if (pop == Pop.Rising && popAge >= FallStart)
        {
            (pop, heightBefore) = (Pop.Falling, y);
        }

        if (pop == Pop.Falling)
        {
            y = float.Lerp(heightBefore, FallHeight, Ease.OutQuad.At((age - FallStart) / (FallEnd - FallStart)));
            pop = age >= FallEnd ? Pop.Fallen : Pop.Falling;
        }

        container.LocalPosition = new Vector2(x, y);
    }
}
