namespace Corvane.Game.Fights;

/// <summary>
/// How the Kraken comes and goes: it sinks into the arena from above, leaves its arms where they fell, and pulls back up
/// when it has to. Its main skill loop leads the loops of its arms, which stop and start with it.
/// </summary>
public sealed class KrakenSpecialControls : Component
{
    private const float MoveSeconds = 2f;

    private static readonly Vector2 OutOfSight = new(0, 99);

    /// <summary>Switched on when the king falls.</summary>
    [Authored] public Animator? danceAnimation;

    [Authored] public HealthBarBoss healthBarBoss = null!;

    /// <summary>Where it fights from.</summary>
    [Authored] public Vector2 position = new(0, 2);

    /// <summary>Above the arena, where it comes from and goes back to.</summary>
    [Authored] public Vector2 positionOut = new(0, 6);

    [Authored] public SkillController mainSkillController = null!;

    /// <summary>The loops of its arms, which follow the main one.</summary>
    [Authored] public List<SkillController> skillControllers = [];

    /// <summary>The first arms, woken and left on the field when it arrives.</summary>
    [Authored] public SceneObject? tentacles;

    private EntityController entity = null!;
    private Health health = null!;
    private float healthCurrent;
    private Health? king;

    public bool IsImmortal { get; private set; }

    public void Advance()
    {
        Transform.Position = positionOut;
        Transform.KillTweens();
        Transform.TweenPosition(position, MoveSeconds).OnComplete(Arrived);
    }

    public void Retreat()
    {
        mainSkillController.Stop();
        mainSkillController.Locked = true;
        entity.Type = EntityType.HiddenUnit;
        Transform.KillTweens();
        Transform.TweenPosition(positionOut, MoveSeconds).OnComplete(() => Transform.Position = OutOfSight);
    }

    /// <summary>Holds its hit points where they are, whatever hits it, until <see cref="EndImmortality"/>.</summary>
    public void StartImmortality()
    {
        healthCurrent = health.GetPercentage();
        if (!IsImmortal)
        {
            health.OnChangedEvent += Immortality;
        }

        IsImmortal = true;
        healthBarBoss.IsSwitchedOn = false;
    }

    public void EndImmortality()
    {
        health.OnChangedEvent -= Immortality;
        IsImmortal = false;
        healthBarBoss.IsSwitchedOn = true;
    }

    public void Immortality(float change) => health.SetCurrent(healthCurrent, isPercentage: true);

    public void OnStopMain()
    {
        foreach (var loop in skillControllers.Where(IsRunnable))
        {
            loop.Stop();
        }
    }

    public void OnRefreshMain(bool hardRefresh)
    {
        foreach (var loop in skillControllers.Where(IsRunnable))
        {
            loop.Refresh(hardRefresh);
        }
    }

    public void OnKingDeath(Health dead) => danceAnimation.OrNull()?.IsSwitchedOn = true;

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        health = this.RequirePlugged<Health>();
    }

    protected override void Started()
    {
        healthBarBoss.IsSwitchedOn = false;
        if (KingController.Instance.OrNull()?.Get<Health>() is { } kingHealth)
        {
            king = kingHealth;
            king.OnDiedEvent += OnKingDeath;
        }

        Transform.Position = positionOut;
        mainSkillController.OnStop += OnStopMain;
        mainSkillController.OnRefresh += OnRefreshMain;
        mainSkillController.Stop();
        Advance();
    }

    protected override void Destroyed()
    {
        if (king.Exists())
        {
            king.OnDiedEvent -= OnKingDeath;
        }
    }

    private static bool IsRunnable(SkillController loop) => loop.Exists() && loop.SceneObject.IsActive && loop.IsSwitchedOn;

    private void Arrived()
    {
        if (tentacles.Exists())
        {
            tentacles.SetActive(true);
            tentacles.SetParent(null);
        }

        mainSkillController.Locked = false;
        mainSkillController.Refresh(hardRefresh: true);
        entity.Type = EntityType.Unit;
        healthBarBoss.IsSwitchedOn = true;
    }
}
