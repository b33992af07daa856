namespace Corvane.Game.Heroes;

/// <summary>Gives a boomerang its hit check. It goes after the <see cref="BoomerangMoveInjector"/> on the projectile.</summary>
public sealed class BoomerangTargeterInjector : ProjectileTargeterInjector, IReusable
{
    /// <summary>Tried when the boomerang is lost beyond the edge of the view.</summary>
    [Authored] public BaseSkill? failSkill;

    /// <summary>It holds nothing but what it was authored with; each flight gets a hit check of its own.</summary>
    public void Reuse(Component template)
    {
    }

    public override ProjectileTargeter GetTargeter() => new BoomerangTargeter(Get<Projectile>()?.mover as BoomerangMove, failSkill);
}
