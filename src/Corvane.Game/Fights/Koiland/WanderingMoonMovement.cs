namespace Corvane.Game.Fights;

/// <summary>
/// The blood moon over Koiland's arena: it glides from one random spot to the next at a steady pace, carrying its aura.
/// When the soul bender changes, it comes to the middle and swells over the whole field.
/// </summary>
public sealed class WanderingMoonMovement : Component
{
    private const int MostDraws = 5;
    private const float CheckSeconds = 0.1f;
    private const float SwollenRadius = 12f;
    private const float CentringSeconds = 2f;
    private const float ShrinkingSeconds = 3f;
    private const float SwellingSeconds = 1f;
    private const float SwollenScale = 25f;

    private static readonly Vector2 Margin = new(1f, 0.5f);
    private static readonly Vector2 Centre = new(0f, -1f);

    /// <summary>Switched on as it swells.</summary>
    [Authored] public SceneObject? expandAudio;

    /// <summary>Seconds before it first moves.</summary>
    [Authored] public float startDelay = 3f;

    /// <summary>Seconds that it takes to travel <see cref="minDist"/>.</summary>
    [Authored] public float movingDelay = 8f;

    /// <summary>The least distance to a new spot.</summary>
    [Authored] public float minDist = 4f;

    /// <summary>Half the size of the area that it wanders in; set from the arena when the fight starts.</summary>
    [Authored] public Vector2 bounds;

    private Routine? moverRef;
    private AuraEmitter? auraEmitter;

    /// <summary>The moon of this fight, if there is one.</summary>
    public static WanderingMoonMovement? Instance { get; private set; }

    /// <summary>The spot that a draw accepts: further than <see cref="minDist"/>, or the last draw whatever it is.</summary>
    public Vector2 PickTarget(Func<Vector2> draw)
    {
        var target = draw();
        for (var drawn = 1; drawn < MostDraws && Vector2.Distance(target, Transform.Position) <= minDist; drawn++)
        {
            target = draw();
        }

        return target;
    }

    /// <summary>Seconds to glide to a spot, at the moon's one pace.</summary>
    public float TravelSeconds(Vector2 target) => movingDelay * Vector2.Distance(target, Transform.Position) / minDist;

    /// <summary>Stops wandering and its aura, comes to the middle and swells over the arena over these seconds, then shines on.</summary>
    public void SecondPhase(float duration)
    {
        StopRoutine(moverRef);
        Transform.KillTweens();
        auraEmitter.OrNull()?.StopAura();
        auraEmitter.OrNull()?.SetRadius(SwollenRadius);
        expandAudio.OrNull()?.SetActive(true);
        Sequence.Create(this)
            .Append(Transform.TweenPosition(Centre, CentringSeconds).WithEase(Ease.Linear))
            .Join(Transform.TweenScale(Vector2.One, ShrinkingSeconds).WithEase(Ease.InOutQuad))
            .AppendInterval(duration - CentringSeconds - ShrinkingSeconds)
            .Append(Transform.TweenScale(SwollenScale, SwellingSeconds).WithEase(Ease.InOutQuad))
            .AppendCallback(() => auraEmitter.OrNull()?.StartAura());
    }

    public IEnumerator<Wait> Mover()
    {
        yield return Wait.Seconds(startDelay);
        while (true)
        {
            var target = PickTarget(() => new Vector2(Rng.Float(-bounds.X, bounds.X), Rng.Float(-bounds.Y, bounds.Y)));
            TweenHandle glide = Transform.TweenPosition(target, TravelSeconds(target)).WithEase(Ease.Linear);
            while (glide.IsAlive)
            {
                yield return Wait.Seconds(CheckSeconds);
            }
        }
    }

    protected override void Created()
    {
        Instance = this;
        auraEmitter = this.GetComponentPlugged<AuraEmitter>();
    }

    protected override void Started()
    {
        bounds = Summoning.CornerOffset + Margin;
        moverRef = StartRoutine(Mover());
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
