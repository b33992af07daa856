namespace Corvane.Game.Fights;

/// <summary>
/// An aimed shot: a line follows the target for most of the aim, then stops and blinks while the aim is locked, and
/// the shot goes where the line points. Stepping off the line after it locks is the way to dodge. The aim has no
/// cooldown of its own: a gate around it decides how often.
/// </summary>
public sealed class DreekRangedAim : BaseSkill
{
    public const string aimingBuffId = "aimingDreek";
    private const string AimDelayAttribute = "spearAimDelay";
    private const float StareSeconds = 2f;

    /// <summary>A stop of the unit's skills cuts the aim short.</summary>
    [Authored] public bool canInterrupt;

    /// <summary>Seconds of aiming, before haste.</summary>
    [Authored] public float fireDelay = 2f;

    /// <summary>The share of the aim spent locked, before the shot.</summary>
    [Authored] public float aimStopFactor = 0.25f;

    [Authored] public TargetClosestLegoSkill targeter = null!;
    [Authored] public bool targetKing;
    [Authored] public SmartShootEffect shootEffect = null!;
    [Authored] public LineAoEDrawer lineDrawer = null!;

    /// <summary>Run, without a target, as the shot goes.</summary>
    [Authored] public List<EffectBase> effects = [];

    private EntityController entityController = null!;
    private AttributeController? attributeController;
    private SkillController? skillController;
    private GraphicsContainer? graphicsContainer;
    private BuffController? buffController;
    private Routine? aim;
    private EntityController? currentTarget;
    private Vector2 lastPos;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        aim = StartRoutine(Aim());
        return true;
    }

    public void Interrupt()
    {
        if (!canInterrupt)
        {
            return;
        }

        StopRoutine(aim);
        currentTarget = null;
        lineDrawer.Abort();
        buffController.OrNull()?.RemoveBuff(aimingBuffId);
    }

    protected override void Created()
    {
        entityController = this.GetComponentPlugged<EntityController>()!;
        attributeController = this.GetComponentPlugged<AttributeController>();
        skillController = this.GetComponentPlugged<SkillController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        buffController = this.GetComponentPlugged<BuffController>();
    }

    protected override void Enabled() => skillController.OrNull()?.OnStop += Interrupt;

    protected override void Disabled() => skillController.OrNull()?.OnStop -= Interrupt;

    protected override void LateStep()
    {
        if (currentTarget.Exists())
        {
            lineDrawer.DrawArea(lastPos);
        }
    }

    private IEnumerator<Wait> Aim()
    {
        float total = (attributeController.OrNull()?.CalculateCooldown(fireDelay) ?? fireDelay)
            + (attributeController.OrNull()?.GetAttribute(AimDelayAttribute).Value ?? 0f);
        float locked = total * aimStopFactor;
        buffController.OrNull()?.ReceiveBuff(new EmptyBuff(aimingBuffId, null), entityController);
        float trackUntil = Time.Now + total - locked;
        while (Time.Now < trackUntil)
        {
            Track();
            yield return Wait.Frame;
        }

        if (lineDrawer.GetAreaObject()?.Get<DreekRangedLaserColorChanger>() is { } laser)
        {
            laser.SetAlpha(0.75f);
            laser.SetThickness(1f);
            laser.Flash(locked);
        }

        if (currentTarget.Exists())
        {
            lastPos = currentTarget.Transform.Position;
            lineDrawer.DrawArea(lastPos);
        }

        currentTarget = null;
        var offset = lastPos - Transform.Position;
        yield return Wait.Seconds(locked);

        var aimPoint = Transform.Position + offset;
        graphicsContainer.OrNull()?.LookAt(aimPoint);
        shootEffect.ActivateDirect(aimPoint);
        lineDrawer.Clear();
        if (attributeController.Exists())
        {
            effects.Load(attributeController);
        }

        effects.Activate(null, entityController, SceneObject);
        buffController.OrNull()?.RemoveBuff(aimingBuffId);
    }

    private void Track()
    {
        var target = targetKing && KingController.Instance.Exists()
            ? KingController.Instance.Get<EntityController>()
            : targeter.GetTarget();
        currentTarget = target;
        if (target.Exists())
        {
            lastPos = target.Transform.Position;
            graphicsContainer.OrNull()?.LookAt(target.Transform, StareSeconds);
        }
    }
}
