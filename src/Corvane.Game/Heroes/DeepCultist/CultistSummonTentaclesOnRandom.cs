/*
 * A cast first draws up a plan of distinct random enemies with a tentacle count for each, then
 * passes every entry to SummonTentacles, which rings that enemy with tentacles. Each tentacle gets
 * the caster's team and attributes, is switched on, and is told to smack its enemy after the
 * delay. With no enemy in range the cast fails and raises nothing.
 */
namespace Corvane.Game.Heroes;

/// <summary>Raises a few tentacles round randomly chosen enemies, each of which slaps once and sinks away.</summary>
public sealed class CultistSummonTentaclesOnRandom : BaseSkill
{
    private const float SearchRadius = 30f;
    private const float RingRadius = 1.5f;

    [Authored] public EntityController tentacleRef = null!;

    /// <summary>Tentacles for each cast, spread over as many enemies as there are.</summary>
    [Authored] public int targets = 3;

    /// <summary>Seconds of warning before each slap.</summary>
    [Authored] public float overrideSmackDelay = 0.5f;

    /// <summary>Copied under each tentacle, and gone with it.</summary>
    [Authored] public SceneObject? cooldownReseter;

    private EntityController entity = null!;
    private AttributeController attributeController = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0;
        if (!TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, SearchRadius, out var candidates, entity.Team, matchTeam: false))
        {
            return false;
        }

        var plan = new List<(EntityController Enemy, int Count)>();
        // Each pick leaves the candidates, so no enemy enters the plan twice, and the loop stops
        // early when enemies run out.
        while (plan.Count < targets && candidates.Count > 0)
        {
            var pick = Rng.Int(0, candidates.Count);
            plan.Add((candidates[pick], 1));
            candidates.RemoveAt(pick);
        }

        // Hands out the tentacles left over when enemies are fewer than targets. With 3 targets
        // and 2 enemies, total starts at 2, so one random enemy goes from 1 to 2 and the counts
        // again add up to 3.
        for (var total = plan.Count; total < targets; total++)
        {
            var pick = Rng.Int(0, plan.Count);
            var (enemy, count) = plan[pick];
            plan.RemoveAt(pick);
            plan.Add((enemy, count + 1));
        }

        foreach (var (enemy, count) in plan)
        {
            SummonTentacles(enemy, count);
        }

        return true;
    }

    public void SummonTentacles(EntityController target, int tentacleCount)
    {
        // Spaces the ring evenly, 120 degrees apart for 3 tentacles, and the random start within
        // one step keeps casts from looking alike.
        var step = 360f / tentacleCount;
        var direction = Vector2.UnitY.Rotated(step * Rng.Value);
        for (var each = 0; each < tentacleCount; each++, direction = direction.Rotated(step))
        {
            var place = target.Transform.Position + (direction.Normalised() * RingRadius);
            if (CombatSpawner.Instance.Exists())
            {
                // Near the screen's edge a tentacle may therefore stand closer to the enemy than
                // the ring radius.
                place = CombatSpawner.Instance.ClampToScreen(place);
            }

            // Tentacles rise all fight long, and each waits for another call once it has sunk.
            var tentacle = World.SpawnReused(tentacleRef, place);
            tentacle.LinkTeam(entity);
            if (cooldownReseter.Exists())
            {
                World.SpawnReused(cooldownReseter, tentacle.SceneObject).SetActive(true);
            }

            // Team and attributes are set before the tentacle is switched on, so whatever starts
            // with it already finds them.
            tentacle.Get<AttributeController>()?.AddFullAttributes(attributeController, 1);
            tentacle.SceneObject.SetActive(true);
            if (tentacle.GetInChildren<TentacleSmack>() is { } smack)
            {
                smack.dieAfterSmack = true;
                smack.Activate(target, overrideSmackDelay);
            }
        }
    }

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
    }
}
