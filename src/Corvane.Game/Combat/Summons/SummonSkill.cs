namespace Corvane.Game.Combat;

/// <summary>Keeps a number of summons alive, calling them one at a time to random places near the summoner.</summary>
public class SummonSkill : UnitSkill
{
    /// <summary>Seconds to wait after the summon that fills the cap.</summary>
    [Authored] public float cooldown = 1f;

    /// <summary>Seconds to wait after any other summon.</summary>
    [Authored] public AttributeValue cooldownBetween = new(0.5f, 0f);

    /// <summary>Seconds without summoning after a summon dies while the cap is full.</summary>
    [Authored] public float innerCooldown = 5f;

    /// <summary>The marker's colour; when clear, the summoner's own.</summary>
    [Authored] public Colour overrideColor;

    /// <summary>The marker shown where a summon is about to appear.</summary>
    [Authored] public FadeAndDie? spawnEffect;

    /// <summary>The most summons alive at once.</summary>
    [Authored] public int SummonCap = 2;

    [Authored] public int summonCapPerLevel = 1;

    /// <summary>Seconds from the marker to the summon.</summary>
    [Authored] public float summonDelay = 0.5f;

    /// <summary>A unit without health never frees its place.</summary>
    [Authored] public EntityController summonTemplate = null!;

    [Authored] public float SummonRadius = 1f;

    [Authored] public SoundClip? summonSFX;

    [Authored] public float summonSFXVolume = 0.5f;

    private float timer;

    /// <summary>Raised with the seconds of the lock-out when a summon dies while the cap is full.</summary>
    public event Action<float>? OnSummonDieFirst;

    /// <summary>Summons alive or about to appear.</summary>
    public int SummonActive { get; private set; }

    public void SetLevel(int level) => SummonCap += level * summonCapPerLevel;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (SummonActive >= SummonCap || timer > Time.Now)
        {
            return false;
        }

        SummonBehaviour();
        cooldown = attributeController.CalculateCooldown(SummonActive == SummonCap ? this.cooldown : cooldownBetween.Value);
        AnnounceActivation();
        return true;
    }

    /// <summary>Creates a summon at once, for a place that has already been counted.</summary>
    public void Summon(Vector2 position)
    {
        Summoning.Spawn(summonTemplate, position, entity).Get<Health>()?.OnDiedEvent += SummonDied;
        Feedback.Play(summonSFX, summonSFXVolume);
    }

    /// <summary>Decides how many come and where, with a <see cref="BeginSummon"/> for each.</summary>
    protected virtual void SummonBehaviour()
    {
        var point = BeginSummon(Transform.Position + (Rng.InUnitDisc() * SummonRadius));
        graphicsContainer.OrNull()?.LookAt(point);
    }

    protected override void Started()
    {
        base.Started();
        SetLevel(attributeController.GetLevel());
    }

    /// <summary>Counts a summon and marks its place, which is the nearest one inside the arena and is returned.</summary>
    protected Vector2 BeginSummon(Vector2 wanted)
    {
        var point = Summoning.InsideArena(wanted);
        var colour = overrideColor == Colour.Clear ? graphicsContainer.OrNull()?.MainColor ?? Colour.White : overrideColor;
        SummonActive++;
        Summoning.ShowMarker(spawnEffect, point, colour, summonDelay);
        StartRoutine(BrumelExtensions.WaitXSeconds(() => Summon(point), summonDelay));
        return point;
    }

    private void SummonDied(Health summon)
    {
        if (SummonActive == SummonCap && this.Exists())
        {
            var lockOut = attributeController.CalculateCooldown(innerCooldown);
            timer = Time.Now + lockOut;
            OnSummonDieFirst?.Invoke(lockOut);
        }

        SummonActive--;
    }
}
