namespace Corvane.Game.Heroes;

/// <summary>
/// Medusa's gaze: a cone that follows the nearest enemy and petrifies, bit by bit, whoever stands in it. It shows at once,
/// looks for a target a second later, and is put out while she is stunned.
/// </summary>
public sealed class MedusaPetrifyController : Component
{
    private const float FirstLookSeconds = 1f;
    private const float RetargetSeconds = 0.15f;
    private const float FadeSeconds = 1f;

    /// <summary>Its radius is how far the cone shows at full strength.</summary>
    [Authored] public TargetAllInConeEffect coneTarget = null!;

    [Authored] public SpriteView? coneRenderer;

    /// <summary>Turned towards the target.</summary>
    [Authored] public Transform? coneBase;

    /// <summary>Names the gazed enemy; its range is where the cone has faded away.</summary>
    [Authored] public TargetClosestLegoSkill targetClosest = null!;

    [Authored] public float cooldownConeTarget = 0.15f;

    private EntityController ownerEntity = null!;
    private SkillController? skillController;
    private Routine? coneCoroutine;
    private float timer;
    private bool fading;

    public EntityController? targetEntity { get; private set; }

    protected override void Created()
    {
        ownerEntity = this.RequirePlugged<EntityController>();
        skillController = this.GetComponentPlugged<SkillController>();
    }

    protected override void Enabled()
    {
        skillController.OrNull()?.OnStop += OnStun;
        skillController.OrNull()?.OnRefresh += OnRemoveStun;
    }

    protected override void Disabled()
    {
        skillController.OrNull()?.OnStop -= OnStun;
        skillController.OrNull()?.OnRefresh -= OnRemoveStun;
    }

    protected override void Started() => coneCoroutine = StartRoutine(Targeting());

    protected override void FrameStep()
    {
        if (!targetEntity.Exists())
        {
            if (!fading)
            {
                fading = true;
                if (coneRenderer.Exists())
                {
                    coneRenderer.KillTweens();
                    coneRenderer.TweenAlpha(0f, FadeSeconds);
                }
            }

            return;
        }

        fading = false;
        var toTarget = targetEntity.Transform.Position - ownerEntity.Transform.Position;
        if (coneRenderer.Exists())
        {
            coneRenderer.KillTweens();
            float near = coneTarget.GetRadius();
            float far = MathF.Max(targetClosest.GetRange(), near + 0.01f);
            coneRenderer.Colour = coneRenderer.Colour with { A = Math.Clamp((far - toTarget.Length()) / (far - near), 0f, 1f) };
        }

        if (coneBase.Exists() && toTarget.LengthSquared() > 0f)
        {
            coneBase.Right = toTarget;
        }

        if (Time.Now >= timer)
        {
            timer = Time.Now + cooldownConeTarget;
            coneTarget.Activate(targetEntity, ownerEntity, SceneObject);
        }
    }

    /// <summary>Her skills have stopped: the gaze goes out, and lets go of its target.</summary>
    public void OnStun()
    {
        if (coneCoroutine is { IsDone: false })
        {
            coneCoroutine.Stop();
            coneBase.OrNull()?.SceneObject.SetActive(false);
        }

        // Without this a stunned Medusa would go on petrifying, and executing, through a cone that nobody can see.
        targetEntity = null;
    }

    public void OnRemoveStun(bool hardRefresh)
    {
        coneCoroutine?.Stop();
        coneCoroutine = StartRoutine(Targeting());
    }

    private IEnumerator<Wait> Targeting()
    {
        coneBase.OrNull()?.SceneObject.SetActive(true);
        yield return Wait.Seconds(FirstLookSeconds);
        while (true)
        {
            targetEntity = targetClosest.GetTarget();
            yield return Wait.Seconds(RetargetSeconds);
        }
    }
}
