namespace Corvane.Game.Fights;

/// <summary>Raises a fan of spears one after another on an arc in front of the caster, each aimed at the arc's centre.</summary>
public sealed class InvokeSpearsSkill : BaseSkill
{
    private const int HardestGentleDifficulty = 1;

    /// <summary>Spears in a fan.</summary>
    [Authored] public int invokedSpears = 5;

    /// <summary>Added from Hard on.</summary>
    [Authored] public int extraSpearsOnBrumel;

    /// <summary>From the skill's object to the fan's centre.</summary>
    [Authored] public Vector3 startingLocation = new(0f, 1f, 0f);

    /// <summary>Towards the first spear; its sideways part decides on which side the fan opens.</summary>
    [Authored] public Vector2 angle = new(0f, 1f);

    [Authored] public EntityController spearPrefab = null!;

    /// <summary>Degrees that the fan spans.</summary>
    [Authored] public float angleTotal = 90f;

    /// <summary>From the centre to each spear.</summary>
    [Authored] public float invokeRadius = 3f;

    /// <summary>Seconds from the first spear to the last.</summary>
    [Authored] public float totalInvokeDelay = 0.6f;

    private EntityController entityController = null!;
    private GraphicsContainer? graphicsContainer;
    private Vector2 centre;

    public override bool TrySkill(out float cooldown)
    {
        StartRoutine(Invokation());
        cooldown = 0f;
        return true;
    }

    public IEnumerator<Wait> Invokation()
    {
        var side = graphicsContainer.OrNull()?.GetLookingSide() ?? 1f;
        var isMirrored = angle.X switch
        {
            > 0f => side >= 0f,
            < 0f => side <= 0f,
            _ => true,
        };

        var direction = isMirrored ? angle with { X = -angle.X } : angle;
        centre = Transform.Position + new Vector2(startingLocation.X, startingLocation.Y);
        var step = angleTotal / invokedSpears * (isMirrored ? -1f : 1f);
        for (var spear = 0; spear < invokedSpears; spear++)
        {
            var point = Summoning.InsideArena(centre + (direction.Normalised() * invokeRadius));
            direction = direction.Rotated(step);
            InvokeSpear(point);
            yield return Wait.Seconds(totalInvokeDelay / invokedSpears);
        }
    }

    public void InvokeSpear(Vector2 position)
    {
        var spear = World.SpawnInactive(spearPrefab, position);
        spear.Transform.Z = 0f;
        spear.LinkTeam(entityController);
        spear.Transform.Angle = (centre - position).Angle();
        spear.SceneObject.SetActive(true);
    }

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    protected override void Started()
    {
        base.Started();
        if (RunScaling.Difficulty > HardestGentleDifficulty)
        {
            invokedSpears += extraSpearsOnBrumel;
        }
    }
}
