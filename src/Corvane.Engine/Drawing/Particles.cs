using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Sends out small sprites: in a burst when it starts playing, then at a rate. Lengths are in local units, and a pair of
/// numbers is a range that each particle draws from.
/// </summary>
public sealed class Particles : Drawable, IReusable
{
    private const int MostParticles = 2000;
    private const float WarmingStep = 0.1f;

    /// <summary>Most emitters live for one burst, so they hand their room on.</summary>
    private static readonly Stack<List<Particle>> SpareRoom = [];

    private List<Particle> particles = [];
    private float elapsed;
    private float owed;
    private bool isBurstDue;
    private bool hasPlayed;

    /// <summary>A round dot when there is none.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>The colour of the particles sent out from now on.</summary>
    [Authored]
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>What a particle's colour is multiplied by at the end of its life.</summary>
    [Authored]
    public Colour EndTint { get; set; } = new(1, 1, 1, 0);

    /// <summary>The part of its life, 0 to 1, in which a particle fades in.</summary>
    [Authored]
    public float FadeIn { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loops { get; set; }

    [Authored]
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Whether it starts as if it had long been playing, as weather should.</summary>
    [Authored]
    public bool StartsWarm { get; set; }

    /// <summary>Whether the object is destroyed once it has played and the last particle is gone.</summary>
    [Authored]
    public bool DestroyWhenDone { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    [Authored]
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Seconds.</summary>
    [Authored]
    public Vector2 Lifetime { get; set; } = new(0.4f, 0.7f);

    /// <summary>Units a second.</summary>
    [Authored]
    public Vector2 Speed { get; set; } = new(1, 3);

    /// <summary>A particle's width at birth.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(0.12f, 0.24f);

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    [Authored]
    public float EndScale { get; set; } = 0.4f;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    [Authored]
    public Vector2 Spin { get; set; }

    /// <summary>Whether a particle's right side points where it is going.</summary>
    [Authored]
    public bool FacesHeading { get; set; }

    /// <summary>Where particles go, in degrees counter-clockwise from the right.</summary>
    [Authored]
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around the direction, in degrees.</summary>
    [Authored]
    public float Spread { get; set; } = 360;

    /// <summary>How far along its heading from the centre a particle is born.</summary>
    [Authored]
    public Vector2 Radius { get; set; }

    /// <summary>The width and height of the box in which particles are born.</summary>
    [Authored]
    public Vector2 Area { get; set; }

    /// <summary>Downward pull, in units a second squared; negative rises.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>Whether particles move with the object, instead of staying where they were sent out.</summary>
    [Authored]
    public bool IsLocal { get; set; }

    /// <summary>Whether it goes on while the game is paused or slowed.</summary>
    [Authored]
    public bool InRealTime { get; set; }

    /// <summary>Whether particles add light instead of covering what is behind them.</summary>
    [Authored]
    public bool Additive { get; set; }

    /// <summary>Whether it is sending out particles. Those already out live on after it stops.</summary>
    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    /// <summary>Most hit sparks in a fight are waiting for their next hit, with nothing out.</summary>
    internal override bool IsBlank => particles.Count == 0;

    internal override bool SaysWhenRefilled => true;

    /// <summary>Starts a cycle, unless one is running. Nothing comes out before the end of the frame, so it can still be set up.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = isBurstDue = hasPlayed = true;
            elapsed = owed = 0;
        }
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    protected internal override void Draw(DrawList list)
    {
        Sprite sprite = Sprite ?? Sprite.Dot;
        Box box = sprite.BoxAroundPivot(sprite.Size / sprite.Size.X);
        Matrix3x2 space = IsLocal ? Transform.DrawMatrix : Matrix3x2.Identity;
        list.IsAdditive = Additive;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float age = particle.Age / particle.Lifetime;
            float angle = FacesHeading ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Angle + (particle.Spin * particle.Age);
            Matrix3x2 matrix = Matrix3x2.CreateScale(particle.Size * float.Lerp(1, EndScale, age)).Times(Matrix3x2.CreateRotation(angle));
            list.Transform = (matrix with { Translation = particle.Position }).Times(space);

            // Squared, so that a particle keeps its colour for most of its life.
            Colour colour = particle.Colour * Colour.Lerp(Colour.White, EndTint, age * age);
            list.Picture(sprite, box, age < FadeIn ? colour with { A = colour.A * age / FadeIn } : colour);
        }
    }

    /// <summary>A burst starts from its template's colour; switching off already let go of the last one.</summary>
    public void Reuse(Component template) => StartColour = ((Particles)template).StartColour;

    protected override void Enabled()
    {
        base.Enabled();
        if (particles.Capacity == 0 && SpareRoom.TryPop(out var room))
        {
            particles = room;
        }

        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void Disabled()
    {
        base.Disabled();
        Stop();
        Clear();
    }

    protected override void Destroyed()
    {
        if (particles.Capacity > 0)
        {
            SpareRoom.Push(particles);
            particles = [];
        }
    }

    protected override void LateStep()
    {
        if (StartsWarm && IsPlaying && isBurstDue && elapsed == 0 && particles.Count == 0)
        {
            for (float warmed = 0; warmed < Lifetime.Y; warmed += WarmingStep)
            {
                Advance(WarmingStep);
            }
        }

        Advance(InRealTime ? Time.RealDelta : Time.Delta);
        if (DestroyWhenDone && hasPlayed && !IsPlaying && particles.Count == 0)
        {
            SceneObject.Retire();
        }
    }

    private static float Within(Vector2 range) => Rng.Cosmetic.Float(range.X, range.Y);

    private static float Around(float width) => Rng.Cosmetic.Float(-width / 2, width / 2);

    private void Advance(float seconds)
    {
        Move(seconds);
        if (!IsPlaying)
        {
            return;
        }

        owed += (Rate * seconds) + (isBurstDue ? Burst : 0);
        isBurstDue = false;
        for (; owed >= 1; owed--)
        {
            Emit();
        }

        elapsed += seconds;
        if (elapsed >= Duration)
        {
            elapsed -= Duration;
            IsPlaying = isBurstDue = Loops;
        }
    }

    private void Move(float seconds)
    {
        float slowing = MathF.Exp(-Drag * seconds);
        Span<Particle> all = CollectionsMarshal.AsSpan(particles);
        int alive = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * slowing) - new Vector2(0, particle.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
            {
                all[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, alive);
    }

    private void Emit()
    {
        if (particles.Count >= MostParticles)
        {
            return;
        }

        Matrix3x2 matrix = IsLocal ? Matrix3x2.Identity : Transform.DrawMatrix;
        float scale = matrix.AxisLengths().Y;
        Vector2 heading = Maths.Direction(Direction + Around(Spread));
        particles.Add(new Particle
        {
            Position = Vector2.Transform((heading * Within(Radius)) + new Vector2(Around(Area.X), Around(Area.Y)), matrix),
            Velocity = Vector2.TransformNormal(heading * Within(Speed), matrix),
            Gravity = Gravity * scale,
            Size = Within(Size) * scale,
            Lifetime = Math.Max(Within(Lifetime), 0.01f),
            Angle = Spin == Vector2.Zero ? 0 : Around(MathF.Tau),
            Spin = float.DegreesToRadians(Within(Spin)),
            Colour = StartColour,
        });
        if (particles.Count == 1)
        {
            Painter.Refilled(this);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Colour Colour;
        public float Gravity;
        public float Size;
        public float Angle;
        public float Spin;
        public float Age;
        public float Lifetime;
    }
}
