namespace Corvane.Game.Heroes;

/// <summary>
/// A boulder on the field. It lies until somebody picks it up, is carried and thrown, and lies again where it lands.
/// A fragile one, such as a statue, is spent once it has landed.
/// </summary>
public sealed class CyclopsBoulderController : Component
{
    public const string OriginalTag = "original";

    [Authored] public EntityController? EntityController;
    [Authored] public SpriteView? SpriteRenderer;

    /// <summary>Cannot be picked up again once it has landed or gone off.</summary>
    [Authored] public bool IsFragile;

    /// <summary>Flies on through the units it hits; any other boulder stops at the first.</summary>
    [Authored] public bool IsRock = true;

    /// <summary>Goes off by itself so many seconds after it starts or is dropped; never at 0 or less.</summary>
    [Authored] public float autoTriggerTimer = -1f;

    /// <summary>Tried when the boulder goes off or lands.</summary>
    [Authored] public BaseSkill? endingSkill;

    private Routine? autoTriggerCoroutine;
    private SkinController? skinController;

    /// <summary>Raised when the boulder is picked up.</summary>
    public event Action? onGrab;

    /// <summary>Held, thrown, or (when fragile) spent.</summary>
    public bool IsGrabbed { get; set; }

    /// <summary>Carved into a statue; nobody carves it again.</summary>
    public bool IsPerfect { get; set; }

    protected override void Created()
    {
        if (!EntityController.Exists())
        {
            EntityController = Get<EntityController>();
        }

        if (!SpriteRenderer.Exists())
        {
            SpriteRenderer = Get<SpriteView>();
        }
        if (EntityController.Exists() && EntityController.IsOfTag(OriginalTag))
        {
            skinController = this.GetComponentPlugged<SkinController>();
            if (skinController.Exists())
            {
                EntityController.OnChangeTeam += TakeTheThrowersLook;
            }
        }
    }

    protected override void Started() => StartAutoTrigger();

    protected override void Destroyed() => EntityController.OrNull()?.OnChangeTeam -= TakeTheThrowersLook;

    public void StartAutoTrigger()
    {
        if (autoTriggerTimer > 0f)
        {
            autoTriggerCoroutine?.Stop();
            autoTriggerCoroutine = StartRoutine(BrumelExtensions.WaitXSeconds(Trigger, autoTriggerTimer));
        }
    }

    /// <summary>The boulder goes off, or has landed.</summary>
    public void Trigger()
    {
        IsGrabbed = IsFragile;
        endingSkill.OrNull()?.TrySkill(out _);
    }

    public void Grabbed()
    {
        autoTriggerCoroutine?.Stop();
        IsGrabbed = true;
        SceneObject.SetActive(false);
        onGrab?.Invoke();
    }

    public ProjectileTargeter GetTargeter() => IsRock ? new PenetrationTargeter() : new SingleTargeter();

    private void TakeTheThrowersLook(int team, bool overrideOriginal)
    {
        if (SpriteRenderer.Exists() && skinController.OrNull()?.GetSprite() is { } look)
        {
            SpriteRenderer.Sprite = look;
        }
    }
}
