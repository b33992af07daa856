namespace Corvane.Game.Heroes;

/// <summary>Swallows the target for a while, rooted, disarmed and out of sight, then spits it out beside the Krasis.</summary>
public sealed class ChompEffect : EffectBase
{
    private const float SpitDistance = 2f;

    [Authored] public float duration = 3f;

    private EntityController? chompedEntity;
    private Routine? releasing;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists() || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        // One victim at a time: whoever is still inside comes out before the next goes in.
        Release();
        buffs.ReceiveBuff(new RootBuff { Duration = duration }, owner);
        buffs.ReceiveBuff(new DisarmBuff { Duration = duration }, owner);
        buffs.ReceiveBuff(new HideBuff { Duration = duration }, owner);
        chompedEntity = target;
        releasing = StartRoutine(BrumelExtensions.WaitXSeconds(Release, duration));
    }

    protected override void Destroyed() => Release();

    private void Release()
    {
        releasing?.Stop();
        releasing = null;
        if (chompedEntity.Exists())
        {
            var spat = Transform.Position + (RandomInDisc() * SpitDistance);
            chompedEntity.Transform.Position = CombatSpawner.Instance.OrNull()?.ClampToScreen(spat) ?? spat;
        }

        chompedEntity = null;
    }

    private static Vector2 RandomInDisc()
    {
        var point = new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f));
        while (point.LengthSquared() > 1f)
        {
            point = new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f));
        }

        return point;
    }
}
