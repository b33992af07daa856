namespace Corvane.Game.Heroes;

/// <summary>When its carrier dies burning, the burn and this mark leap to the enemies around it.</summary>
public sealed class ImpExplosionBuff : TimedBuff
{
    /// <summary>The share of the dying unit's burst that its neighbours divide among them.</summary>
    private const float SpreadShare = 0.5f;

    /// <summary>Made once with the mark, which goes from unit to unit among the spares.</summary>
    private readonly Action<Health> explosion;

    private EntityController? owner;

    /// <summary>The side that is spared, remembered so that the fire outlives its Imp.</summary>
    private int team = -1;

    public ImpExplosionBuff()
    {
        Id = "ImpExplosion";
        explosion = Explosion;
    }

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
        // goes back among the spares to mark another only once the unit has died.
        IsSpare = false;
        this.owner = owner;
        team = owner.OrNull()?.Team ?? team;
        controller.Get<Health>()?.OnDiedEvent += explosion;
        ShowIcon();
        return true;
    }

    /// <summary>
    /// The unit dies only once, so the mark is done with it: it leaves the unit and waits among the spares, where every
    /// unit that a crowd's Imp marks would otherwise have a new one.
    /// </summary>
    private void Explosion(Health carrier)
    {
        carrier.OnDiedEvent -= explosion;
        Spread(carrier);
        IsSpare = true;
        controller.RemoveBuff(this);
    }

    /// <summary>
    /// Its unit leaves alive, as those that outlive a fight do, and the death it waits for never comes: it goes back
    /// among the spares, which would otherwise be one short for each unit that left marked.
    /// </summary>
    internal void Leave()
    {
        controller.Get<Health>()?.OnDiedEvent -= explosion;
        IsSpare = true;
        SpareBuffs.GiveBack(this);
    }

    private void Spread(Health carrier)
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
        if (buffs.Exists())
        {
            var spreadBurn = SpareBuffs.Take<ImpDoTBuff>();
            (spreadBurn.Id, spreadBurn.Sprite, spreadBurn.DamageBase, spreadBurn.DamageAccumulated) = (ImpDoTBuff.StaticId, SpriteBurn, DamageBase, burst);
            buffs.ReceiveBuff(spreadBurn, owner);
        }

        if (buffs.Exists())
        {
            var spreadMark = SpareBuffs.Take<ImpExplosionBuff>();
            (spreadMark.DamageBase, spreadMark.Sprite, spreadMark.SpriteBurn, spreadMark.FXObject, spreadMark.team) = (DamageBase, Sprite, SpriteBurn, FXObject, team);
            buffs.ReceiveBuff(spreadMark, owner);
        }
    }
}
