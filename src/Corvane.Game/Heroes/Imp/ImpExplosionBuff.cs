namespace Corvane.Game.Heroes;

/// <summary>When its carrier dies burning, the burn and this mark leap to the enemies around it.</summary>
public sealed class ImpExplosionBuff : TimedBuff
{
    /// <summary>The share of the dying unit's burst that its neighbours divide among them.</summary>
    private const float SpreadShare = 0.5f;

    private EntityController? owner;

    public ImpExplosionBuff() => Id = "ImpExplosion";

    /// <summary>The pulse of the burns that it spreads.</summary>
    public float DamageBase { get; init; } = 1f;

    public float Radius { get; init; } = 2f;

    public Sprite? SpriteBurn { get; init; }

    public SceneObject? FXObject { get; init; }

    protected override bool Begin(EntityController? owner)
    {
        this.owner = owner;
        controller.Get<Health>()?.OnDiedEvent += Explosion;
        ShowIcon();
        return true;
    }

    private void Explosion(Health carrier)
    {
        // An Imp that has fallen meanwhile still remembers its team, so its fire goes on spreading.
        if (owner is null || controller.GetBuff<ImpDoTBuff>(ImpDoTBuff.StaticId) is not { } burn)
        {
            return;
        }

        using var caught = TargetSearch.Units(carrier.Transform.Position, Radius, TeamFilter.EnemiesOf(owner));
        if (caught.IsEmpty)
        {
            return;
        }

        Feedback.Show(FXObject, carrier.Transform.Position);
        caught.Drop(carrier.Require<EntityController>());
        foreach (var unit in caught)
        {
            Ignite(unit.Get<BuffController>(), MathF.Max(burn.DamageBase, SpreadShare * burn.DamageAccumulated / caught.Count));
        }
    }

    private void Ignite(BuffController? buffs, float burst)
    {
        buffs?.ReceiveBuff(new ImpDoTBuff { Id = ImpDoTBuff.StaticId, Sprite = SpriteBurn, DamageBase = DamageBase, DamageAccumulated = burst }, owner);
        buffs?.ReceiveBuff(new ImpExplosionBuff { DamageBase = DamageBase, Sprite = Sprite, SpriteBurn = SpriteBurn, FXObject = FXObject }, owner);
    }
}
