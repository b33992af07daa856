namespace Corvane.Game.Heroes;

/// <summary>
/// Calls down a beam of light near the Sun, a quarter of the circle further round each time, which strikes a moment
/// later whoever of the other side is still under it.
/// </summary>
public sealed class SunBombardmentSkill : BaseSkill
{
    private const float NearestFall = 0.2f;

    [Authored] public float bombardmentRadius = 3f;
    [Authored] public float explosionRadius = 1f;
    [Authored] public float explosionDelay = 0.75f;
    [Authored] public FadeAndDie? beamVFX;

    /// <summary>Run on each unit the blast catches.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Run once a cast, without a target.</summary>
    [Authored] public List<EffectBase> effectsFx = [];

    private EntityController entity = null!;
    private AttributeController attributeController = null!;
    private int currentQuadrant;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        effects.Load(attributeController);
        int quadrant = currentQuadrant;
        currentQuadrant = (currentQuadrant + 1) % 4;
        float angle = (quadrant * 90f + Rng.Value * 90f) * MathF.PI / 180f;
        var point = Transform.Position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Rng.Float(NearestFall, bombardmentRadius));
        point = CombatSpawner.ClampToScreenStatic(point);
        effectsFx.Activate(null, entity, entity.SceneObject);
        StartRoutine(Blast(point));
        if (beamVFX.Exists())
        {
            // A beam falls every few seconds all fight long, and waits for the next once it has faded.
            World.SpawnReused(beamVFX.SceneObject, point).SetActive(true);
        }

        return true;
    }

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    private IEnumerator<Wait> Blast(Vector2 point)
    {
        yield return Wait.Seconds(explosionDelay);
        using var caught = ScratchList<EntityController>.Rent();
        using (var under = TargetSearch.Units(point, explosionRadius, TeamFilter.EnemiesOf(entity)))
        {
            caught.Items.AddRange(under.Items);
        }

        foreach (var unit in caught.Items)
        {
            if (unit.Exists())
            {
                effects.Activate(unit, entity, entity.SceneObject);
            }
        }
    }
}
