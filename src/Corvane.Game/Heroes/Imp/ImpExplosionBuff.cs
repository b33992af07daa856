namespace Corvane.Game.Heroes;

/// <summary>When its carrier dies burning, the burn and this mark leap to the enemies around it.</summary>
public sealed class ImpExplosionBuff : TimedBuff
{
    /// <summary>The share of the dying unit's burst that its neighbours divide among them.</summary>
    private const float SpreadShare = 0.5f;

    private EntityController? owner;

    /// <summary>The side that is spared, remembered so that the fire outlives its Imp.</summary>
    private int team = -1;

    public ImpExplosionBuff() => Id = "ImpExplosion";

    /// <summary>The pulse of the burns that it spreads.</summary>
    public float DamageBase { get; set; } = 1f;

    public float Radius { get; set; } = 2f;

    public Sprite? SpriteBurn { get; set; }

    public SceneObject? FXObject { get; set; }

    internal override void Clear()
    {
        base.Clear();
        (owner, team) = (null, -1);
        (DamageBase, Radius, SpriteBurn, FXObject) = (1f, 2f, null, null);
    }

    protected override bool Begin(EntityController? owner)
    {
        // From now on it listens for this unit's death for as long as the unit lives, even once it is taken off, so it
        // never goes back among the spares to mark another. Only a mark that a unit turned away is used again.
        IsSpare = false;
        this.owner = owner;
        team = owner.OrNull()?.Team ?? team;
        controller.Get<Health>()?.OnDiedEvent += Explosion;
        ShowIcon();
        return true;
    }

    private void Explosion(Health carrier)
    {
        if (controller.GetBuff<ImpDoTBuff>(ImpDoTBuff.StaticId) is not { } burn)
        {
            return;
        }

        team = owner.OrNull()?.Team ?? team;
        using var caught = TargetSearch.Units(carrier.Transform.Position, Radius, new TeamFilter(team, MatchTeam: false));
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
        buffs.OrNull()?.ReceiveBuff(new ImpDoTBuff { Id = ImpDoTBuff.StaticId, Sprite = SpriteBurn, DamageBase = DamageBase, DamageAccumulated = burst }, owner);
        buffs.OrNull()?.ReceiveBuff(new ImpExplosionBuff { DamageBase = DamageBase, Sprite = Sprite, SpriteBurn = SpriteBurn, FXObject = FXObject, team = team }, owner);
    }
}
