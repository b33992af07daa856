namespace Corvane.Game.Fights;

/// <summary>Runs its effects on several units in range, drawn at random, each once until all have been drawn.</summary>
public sealed class TargetXRandomSkill : TargetingSkill
{
    [Authored] public float range = 30f;
    [Authored] public int targetCount = 3;

    /// <summary>Draws again from everyone once all have been drawn; otherwise the spare draws find nobody.</summary>
    [Authored] public bool canRepickTargets = true;

    [Authored] public TargetType targetType = TargetType.Enemy;
    [Authored] public List<string> ignoreTags = [];

    /// <summary>Draws beyond <see cref="targetCount"/>.</summary>
    public int ExtraTargets { get; set; }

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        List<EntityController> candidates;
        using (var units = TargetSearch.Units(Transform.Position, range, TeamFilter.For(targetType, entity.Team)))
        {
            foreach (string tag in ignoreTags)
            {
                units.DropTagged(tag);
            }

            candidates = [.. units.Items];
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        List<EntityController> pool = [.. candidates];
        for (int i = 0; i < targetCount + ExtraTargets; i++)
        {
            if (canRepickTargets && pool.Count == 0)
            {
                pool.AddRange(candidates);
            }

            EntityController? picked = null;
            if (pool.Count > 0)
            {
                picked = pool[Rng.Int(0, pool.Count)];
                pool.Remove(picked);
            }

            effects.Run(attributeController, picked, entity, SceneObject);
        }

        AnnounceActivation();
        return true;
    }
}
