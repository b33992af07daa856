namespace Corvane.Game.Fights;

/// <summary>Marks a line towards the target and, as it strikes, dashes its owner along it.</summary>
public sealed class QuickCutEffect : EffectBase
{
    private const float OwnRange = -1f;

    /// <summary>Seconds of warning before haste and the other scales.</summary>
    [Authored] public float delay = 3f;

    /// <summary>The attributes that change the warning.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    /// <summary>How far the dash goes.</summary>
    [Authored] public float range = 4f;

    /// <summary>The marked line that does the hurting.</summary>
    [Authored] public TentacleSmack tentacleSmackRef = null!;

    private Routine? routineRef;

    /// <summary>The warning after the owner's scales.</summary>
    public float realDelay { get; private set; }

    public override void LoadAttributes(AttributeController controller) => realDelay = controller.CalculateCooldown(delay, scales);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists())
        {
            return;
        }

        tentacleSmackRef.Activate(target, delay);
        routineRef = StartRoutine(TeleportAfter(owner, target.Transform.Position - owner.Transform.Position, OwnRange));
    }

    /// <summary>Calls off any cut under way and dashes the owner exactly onto the point.</summary>
    public void ForceUse(Vector3 finalPoint, EntityController owner)
    {
        var point = new Vector2(finalPoint.X, finalPoint.Y);
        tentacleSmackRef.Abort();
        StopRoutine(routineRef);
        var distance = Vector2.Distance(owner.Transform.Position, point);
        tentacleSmackRef.DrawSmack(point, distance);
        StartRoutine(TeleportAfter(owner, point - owner.Transform.Position, distance));
    }

    /// <param name="distance">Of the dash; -1 for <see cref="range"/>.</param>
    public IEnumerator<Wait> TeleportAfter(EntityController owner, Vector2 direction, float distance)
    {
        yield return Wait.Seconds(realDelay);
        if (owner.Exists())
        {
            var landing = owner.Transform.Position + (direction.Normalised() * (distance == OwnRange ? range : distance));
            owner.Transform.Position = Summoning.InsideArena(landing);
            owner.Transform.Z = 0f;
        }
    }

    protected override void Created() => realDelay = delay;
}
