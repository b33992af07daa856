namespace Corvane.Game.Fights;

/// <summary>
/// Lays spears over the whole arena in a grid, each shifted a little at random. The rain itself has no cooldown: a
/// trigger decides how often.
/// </summary>
public sealed class BossSpearRain : BaseSkill
{
    /// <summary>The wanted spacing of the grid; the real one is a little less, so that the rows reach both edges.</summary>
    [Authored] public float distBase = 2f;

    /// <summary>Kept clear of the arena's edges.</summary>
    [Authored] public Vector2 borderMargin;

    /// <summary>The largest shift of each spear, on each axis.</summary>
    [Authored] public Vector2 randomRange;

    [Authored] public InvokeAtTargetEffect invokeAtTargetEffect = null!;

    private EntityController? entity;
    private AttributeController? attributeController;

    /// <summary>Half the size of the covered area.</summary>
    public Vector2 bounds { get; private set; }

    protected override void Created()
    {
        entity = this.GetComponentPlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Started() =>
        bounds = (CombatSpawner.Instance.OrNull()?.ScreenBounds ?? CombatSpawner.staticScreenBounds) - borderMargin;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (distBase <= 0f)
        {
            return false;
        }

        int columns = Math.Max(1, (int)MathF.Ceiling(2f * bounds.X / distBase));
        int rows = Math.Max(1, (int)MathF.Ceiling(2f * bounds.Y / distBase));
        if (attributeController.Exists())
        {
            invokeAtTargetEffect.LoadAttributes(attributeController);
        }

        float stepX = 2f * bounds.X / columns;
        float stepY = 2f * bounds.Y / rows;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var corner = new Vector2(-bounds.X + (column * stepX), bounds.Y - (row * stepY));
                invokeAtTargetEffect.DirectInvoke(GetRandomSpawnPoint(corner), entity, SceneObject);
            }
        }

        AnnounceActivation();
        return true;
    }

    public Vector2 GetRandomSpawnPoint(Vector2 spawnPoint)
    {
        if (randomRange.LengthSquared() < 1e-10f)
        {
            return spawnPoint;
        }

        var shifted = spawnPoint + new Vector2(Rng.Float(-randomRange.X, randomRange.X), Rng.Float(-randomRange.Y, randomRange.Y));
        return CombatSpawner.Instance.OrNull()?.ClampToScreen(shifted) ?? CombatSpawner.ClampToScreenStatic(shifted);
    }
}
