/*
 * Puts three buffs of equal length on a target, remembers it, and moves it to a random spot near
 * this object when the time is up. Activate, the delayed call and Destroyed all go through
 * Release, which leaves no victim held and no call pending, so it may run at any moment and more
 * than once.
 */
namespace Corvane.Game.Heroes;

/// <summary>Swallows the target for a while, rooted, disarmed and out of sight, then spits it out beside the Krasis.</summary>
public sealed class ChompEffect : EffectBase
{
    private const float SpitDistance = 2f;

    [Authored] public float duration = 3f;

    private readonly DelayedCall releasing;
    private EntityController? chompedEntity;

    public ChompEffect() => releasing = new DelayedCall(Release);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A target that cannot take buffs is turned away before Release, so a victim already
        // inside stays there.
        if (!target.Exists() || !owner.Exists() || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        // One victim at a time: whoever is still inside comes out before the next goes in.
        Release();
        var root = SpareBuffs.Take<RootBuff>();
        root.Duration = duration;
        buffs.ReceiveBuff(root, owner);
        var disarm = SpareBuffs.Take<DisarmBuff>();
        disarm.Duration = duration;
        buffs.ReceiveBuff(disarm, owner);
        var hide = SpareBuffs.Take<HideBuff>();
        hide.Duration = duration;
        buffs.ReceiveBuff(hide, owner);
        chompedEntity = target;
        releasing.Run(this, duration);
    }

    protected override void Destroyed() => Release();

    private void Release()
    {
        releasing.Stop();
        if (chompedEntity.Exists())
        {
            var spat = Transform.Position + (RandomInDisc() * SpitDistance);
            chompedEntity.Transform.Position = CombatSpawner.Instance.OrNull()?.ClampToScreen(spat) ?? spat;
        }

        chompedEntity = null;
    }

    /// <summary>
    /// Draws from a square until the point lies in the unit circle, which spreads points evenly:
    /// (0.9, 0.9) has a squared length of 1.62 and is drawn again, (0.6, 0.6) with 0.72 is kept.
    /// </summary>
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
