namespace Corvane.Game.Heroes;

/// <summary>Hits each unit once a throw: enemies on the way out, anybody on the way back. The edge of the view turns it, then ends it.</summary>
public sealed class BoomerangTargeter : ProjectileTargeter
{
    private const float SecondsToGetBackInView = 0.2f;

    private readonly List<EntityController> alreadyTargeted = [];
    private float firstWallDelay;
    private bool isReversing;

    public BoomerangTargeter(BoomerangMove? boomerangMove, BaseSkill? failSkill)
    {
        (BoomerangMove, FailSkill) = (boomerangMove, failSkill);
        boomerangMove?.OnReverse += Reverse;
    }

    /// <summary>The throw's mover, when it is one that turns.</summary>
    public BoomerangMove? BoomerangMove { get; }

    /// <summary>Tried when a throw that has turned leaves the view again.</summary>
    public BaseSkill? FailSkill { get; }

    public void Reverse() => (isReversing, firstWallDelay) = (true, Time.Now + SecondsToGetBackInView);

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        if (!collision.Exists())
        {
            projectile.TriggerEffects(null);
            return IsLostAtTheEdge();
        }

        if (UnitOf(collision, except: null) is { } unit && !alreadyTargeted.Contains(unit) && (isReversing || unit.Team != owner.Team))
        {
            alreadyTargeted.Add(unit);
            projectile.TriggerEffects(unit);
            BoomerangMove?.Reverse(hard: false);
        }

        return false;
    }

    private bool IsLostAtTheEdge()
    {
        if (!isReversing && BoomerangMove is not null)
        {
            BoomerangMove.Reverse(hard: true);
        }

        if (Time.Now < firstWallDelay)
        {
            return false;
        }

        FailSkill.OrNull()?.TrySkill(out _);
        return true;
    }
}
