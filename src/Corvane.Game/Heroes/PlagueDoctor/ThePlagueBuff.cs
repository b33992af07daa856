namespace Corvane.Game.Heroes;

/// <summary>
/// A plague that never kills: it hurts its carrier every second by the sum of its sources, passes itself to everybody
/// close by every three seconds and at death, of either side, and marks a carrier that dies as plagued. On the
/// doctor's own side it only stings now and then. Carriers infected by one another share one table of sources.
/// </summary>
public sealed class ThePlagueBuff : TimedBuff
{
    public const string CureId = "TheCure";
    public const string PlaguedTag = "plagued";

    private const float SpreadRadius = 1.5f;
    private const int SecondsBetweenFriendlyStings = 5;
    private const int SecondsBetweenSpreads = 3;

    /// <summary>Lists of the units that a spread reaches, kept between spreads: a crowd's plague spreads every few seconds from each carrier.</summary>
    private static readonly Stack<List<BuffController>> SpareReached = [];

    private static readonly string PlayersId = FormattableString.Invariant($"ThePlague{Teams.Player}");
    private static readonly string OpponentsId = FormattableString.Invariant($"ThePlague{Teams.Enemy}");

    /// <summary>A table of a spare, which takes one of its carrier's as it is taken.</summary>
    private static readonly List<PlagueSource> NoSources = [];

    // Made with the plague, which goes from unit to unit among the spares: a crowd's plague spreads to new units all
    // fight long.
    private readonly Clock clock;
    private readonly Action<Health> onDeath;
    private readonly Action<BuffBase> onReceiveCure;

    private Health health = null!;
    private EntityController entityController = null!;
    private FXEffect? spreadFXRef;
    private bool isFriendlyFire;

    public ThePlagueBuff() => (clock, onDeath, onReceiveCure) = (new Clock(this), OnDeath, OnReceiveCure);

    /// <summary>Shared by every carrier that caught the plague from another.</summary>
    public List<PlagueSource> DamageList { get; set; } = NoSources;

    public Colour OverrideDamageColor { get; set; }

    public int PlagueTeam { get; set; }

    /// <summary>What threw the plague, and in which of its throws: its carriers show the miasma while that flask is about.</summary>
    public ThePlagueEffect? Flask { get; set; }

    /// <inheritdoc cref="ThePlagueEffect.Throw"/>
    public int Throw { get; set; }

    public float spreadRadius { get; set; } = SpreadRadius;

    /// <summary>The miasma its carrier puffs as it passes the plague on: its flask's, while that throw's flask is about.</summary>
    public FXEffect? SpreadFX => Flask.OrNull()?.SpreadFXOf(Throw);

    /// <summary>"ThePlague1" for the player's doctors, "ThePlague2" for their opponents; written once for each, as every flask asks.</summary>
    public static string IdFor(int team) => team switch
    {
        Teams.Player => PlayersId,
        Teams.Enemy => OpponentsId,
        _ => FormattableString.Invariant($"ThePlague{team}"),
    };

    public override void Stack(BuffBase newInstance)
    {
        if (newInstance is ThePlagueBuff other && !ReferenceEquals(other.DamageList, DamageList))
        {
            // Only this table changes meanwhile, never the other.
            var arriving = other.DamageList;
            for (int i = 0; i < arriving.Count; i++)
            {
                StackEntity(arriving[i]);
            }
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        health = controller.RequirePlugged<Health>();
        entityController = controller.RequirePlugged<EntityController>();
        isFriendlyFire = entityController.Team == PlagueTeam;
        health.OnDiedEvent += onDeath;
        controller.OnBuffReceive += onReceiveCure;
        clock.Run(controller);
        if (SpreadFX.OrNull() is { } spreadFX)
        {
            spreadFXRef = World.Spawn(spreadFX.SceneObject, entityController.SceneObject).Require<FXEffect>();
            spreadFXRef.SceneObject.SetActive(true);
        }

        if (Sprite is not null)
        {
            ShowIcon();
            UpdateCounter();
        }

        return true;
    }

    protected override void End()
    {
        clock.Stop();
        spreadFXRef.OrNull()?.SceneObject.Destroy();
        health.OnDiedEvent -= onDeath;
        controller.OnBuffReceive -= onReceiveCure;
    }

    internal override void Clear()
    {
        base.Clear();
        (DamageList, OverrideDamageColor, PlagueTeam, Flask, Throw, spreadRadius) = (NoSources, default, 0, null, 0, SpreadRadius);
        (spreadFXRef, isFriendlyFire) = (null, false);
    }

    /// <summary>Keeps the strongest source for each party place; units without a place count one by one.</summary>
    private void StackEntity(PlagueSource entry)
    {
        if (entry.Position == -1 && !entry.Source.Exists())
        {
            return;
        }

        PlagueSource? found = null;
        foreach (var held in DamageList)
        {
            if (held.Position == entry.Position && (entry.Position != -1 || held.Source == entry.Source))
            {
                found = held;
                break;
            }
        }

        if (found is { } weaker && entry.Damage <= weaker.Damage)
        {
            return;
        }

        if (found is { } replaced)
        {
            for (int i = DamageList.Count - 1; i >= 0; i--)
            {
                if (DamageList[i] == replaced)
                {
                    DamageList.RemoveAt(i);
                }
            }
        }

        DamageList.Add(entry);
        UpdateCounter();
    }

    private void UpdateCounter() => Icon.OrNull()?.SetCounter(isFriendlyFire ? 1 : (int)MathF.Floor(TotalDamage()), jiggleworthy: true);

    /// <summary>Added up in doubles, as the sum of a query of floats is.</summary>
    private float TotalDamage()
    {
        double total = 0;
        foreach (var entry in DamageList)
        {
            total += entry.Damage;
        }

        return (float)total;
    }

    private void ApplyCombinedDamage()
    {
        float sum = TotalDamage();

        foreach (var entry in DamageList)
        {
            if (entry.Position != -1)
            {
                ProgressManager.Instance.OrNull()?.DamageDeltAddValue(entry.Position, PlagueTeam, entry.Damage);
            }
        }

        Sting(sum);

        // What an enemy doctor's plague does is no feat of the player's.
        if (PlagueTeam == Teams.Player)
        {
            AchievementManager.OnDamageDealt?.Invoke(sum);
        }
    }

    private void Sting(float damage)
    {
        var sting = DamagePayload.Lend(damage);
        (sting.IsLethal, sting.ColorOverride) = (false, OverrideDamageColor);
        health.TakeDamage(sting);
    }

    private void Spread()
    {
        spreadFXRef.OrNull()?.Activate(entityController, null, null);

        // A death may spread the plague while another spread is under way, so each takes a list of its own.
        var reached = SpareReached.TryPop(out var spare) ? spare : [];
        using (var near = TargetSearch.Units(entityController.Transform.Position, spreadRadius, TeamFilter.Everyone))
        {
            foreach (var unit in near.Items)
            {
                if (unit != entityController && unit.Get<BuffController>() is { } buffs && !buffs.HasBuff(CureId))
                {
                    reached.Add(buffs);
                }
            }
        }

        foreach (var buffs in reached)
        {
            // A unit that carries this very table of sources would only turn the new plague away: most of a crowd's
            // spreads reach such units, and each made a plague for nothing.
            if (buffs.GetBuff<ThePlagueBuff>(Id) is { } held && ReferenceEquals(held.DamageList, DamageList))
            {
                continue;
            }

            var caught = SpareBuffs.Take<ThePlagueBuff>();
            (caught.Id, caught.Sprite, caught.DamageList) = (Id, Sprite, DamageList);
            (caught.OverrideDamageColor, caught.PlagueTeam, caught.Flask, caught.Throw) = (OverrideDamageColor, PlagueTeam, Flask, Throw);
            buffs.ReceiveBuff(caught);
        }

        reached.Clear();
        SpareReached.Push(reached);
    }

    private void OnDeath(Health _)
    {
        Spread();
        entityController.Tags.Add(PlaguedTag);
    }

    private void OnReceiveCure(BuffBase newBuff)
    {
        if (newBuff.Id == CureId)
        {
            controller.RemoveBuff(Id);
        }
    }

    /// <summary>Stings its carrier every second, and passes the plague on every few.</summary>
    private sealed class Clock(ThePlagueBuff plague) : RoutineSteps
    {
        private int friendlyCount;
        private int spreadCount;
        private bool hasBegun;

        protected override void Begin() => (friendlyCount, spreadCount, hasBegun) = (0, 0, false);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(1f);
            if (!hasBegun)
            {
                hasBegun = true;
                return true;
            }

            if (!plague.isFriendlyFire)
            {
                plague.ApplyCombinedDamage();
            }
            else if (friendlyCount == SecondsBetweenFriendlyStings - 1)
            {
                plague.Sting(1f);
                friendlyCount = 0;
            }
            else
            {
                friendlyCount++;
            }

            // A sting that cured its carrier has sent the plague back among the spares, whose table is empty.
            if (!IsRunning)
            {
                return false;
            }

            if (++spreadCount == SecondsBetweenSpreads)
            {
                plague.Spread();
                spreadCount = 0;
            }

            return true;
        }
    }
}
