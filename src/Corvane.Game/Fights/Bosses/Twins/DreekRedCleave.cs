namespace Corvane.Game.Fights;

/// <summary>
/// The red god's cleave: it braces for a moment, slowed to a crawl while the wind-up fills on the ground, then strikes
/// everything in the cone that it faced.
/// </summary>
public sealed class DreekRedCleave : EffectBase
{
    public const string DelayStatScale = "delayStatScale";
    private static readonly AttributeValue BracingSlow = new(0f, 80f);

    [Authored] public float activationDelay = 2f;

    /// <summary>Seconds it stays slowed after the strike; none at 0 or less.</summary>
    [Authored] public float slowExtraDuration = -1f;

    [Authored] public TargetAllInConeEffect targetAllInCone = null!;
    /// <summary>Laid on the ground under the god for each wind-up.</summary>
    [Authored] public DreekRedCleaveFill? dreekRedCleaveFill;

    private AttributeController? attributeController;
    private Routine? delayedActivationCoroutine;
    private bool isSlowed;

    protected override void Created() => attributeController = this.GetComponentPlugged<AttributeController>();

    public override void LoadAttributes(AttributeController attributeController) => targetAllInCone.LoadAttributes(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists())
        {
            return;
        }

        var direction = target.Transform.Position - owner.Transform.Position;
        direction = direction.Length() <= 1e-5f ? Vector2.Zero : direction.Normalised();
        if (dreekRedCleaveFill.Exists())
        {
            var fill = World.SpawnInactive(dreekRedCleaveFill, owner.SceneObject);
            fill.Duration = Delay;
            fill.Transform.Position = owner.Transform.Position;
            if (direction != Vector2.Zero)
            {
                fill.Transform.Right = direction;
            }

            fill.SceneObject.SetActive(true);
        }

        delayedActivationCoroutine?.Stop();
        delayedActivationCoroutine = StartRoutine(DelayedActivation(direction));
    }

    public IEnumerator<Wait> DelayedActivation(Vector2 direction)
    {
        Slow(true);
        yield return Wait.Seconds(Delay);
        targetAllInCone.TargetCone(direction);
        if (slowExtraDuration > 0f)
        {
            yield return Wait.Seconds(slowExtraDuration);
        }

        Slow(false);
    }

    // Stopped during the wind-up, the god would keep its crawl for the rest of the fight.
    protected override void Disabled()
    {
        delayedActivationCoroutine?.Stop();
        Slow(false);
    }

    private float Delay => activationDelay + (attributeController.OrNull()?.GetAttribute(DelayStatScale).Value ?? 0f);

    private void Slow(bool on)
    {
        if (on == isSlowed || !attributeController.Exists())
        {
            return;
        }

        isSlowed = on;
        if (on)
        {
            attributeController.AddAttributeValue(AttributeConstants.MovementSlow, BracingSlow);
        }
        else
        {
            attributeController.RemoveAttributeValue(AttributeConstants.MovementSlow, BracingSlow);
        }
    }
}
