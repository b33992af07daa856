namespace Corvane.Game.Heroes;

/// <summary>
/// A plague that never kills: it hurts its carrier every second by the sum of its sources, passes itself to everybody
/// close by every three seconds and at death, of either side, and marks a carrier that dies as plagued. On the
/// doctor's own side it only stings now and then. Carriers infected by one another share one table of sources.
/// </summary>
public sealed class ThePlagueBuff(List<PlagueSource> damageList) : TimedBuff
{
    public const string CureId = "TheCure";
    public const string PlaguedTag = "plagued";

    private const float SpreadRadius = 1.5f;
    private const int SecondsBetweenFriendlyStings = 5;
    private const int SecondsBetweenSpreads = 3;

    /// <summary>Lists of the units that a spread reaches, kept between spreads: a crowd's plague spreads every few seconds from each carrier.</summary>
    private static readonly Stack<List<BuffController>> SpareReached = [];

    private Health health = null!;
    private EntityController entityController = null!;
    private Routine? clockCoroutine;
    private FXEffect? spreadFXRef;
    private bool isFriendlyFire;

    /// <summary>Shared by every carrier that caught the plague from another.</summary>
    public List<PlagueSource> DamageList { get; } = damageList;

    public Colour OverrideDamageColor { get; set; }

    public int PlagueTeam { get; set; }

    public FXEffect? SpreadFX { get; set; }

    public float spreadRadius { get; set; } = SpreadRadius;

    /// <summary>"ThePlague1" for the player's doctors, "ThePlague2" for their opponents.</summary>
    public static string IdFor(int team) => FormattableString.Invariant($"ThePlague{team}");

    public override void Stack(BuffBase newInstance)
    {
        if (newInstance is ThePlagueBuff other && !ReferenceEquals(other.DamageList, DamageList))
        {
            foreach (var entry in other.DamageList.ToList())
            {
                StackEntity(entry);
            }
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        health = controller.RequirePlugged<Health>();
        entityController = controller.RequirePlugged<EntityController>();
        isFriendlyFire = entityController.Team == PlagueTeam;
        health.OnDiedEvent += OnDeath;
        controller.OnBuffReceive += OnReceiveCure;
        clockCoroutine = controller.StartRoutine(Clock());
        if (SpreadFX.Exists())
        {
            spreadFXRef = World.Spawn(SpreadFX.SceneObject, entityController.SceneObject).Require<FXEffect>();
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
        clockCoroutine?.Stop();
        spreadFXRef.OrNull()?.SceneObject.Destroy();
        health.OnDiedEvent -= OnDeath;
        controller.OnBuffReceive -= OnReceiveCure;
    }

    /// <summary>Keeps the strongest source for each party place; units without a place count one by one.</summary>
    private void StackEntity(PlagueSource entry)
    {
        if (entry.Position == -1 && !entry.Source.Exists())
        {
            return;
        }

        var found = DamageList.Find(held => held.Position == entry.Position && (entry.Position != -1 || held.Source == entry.Source));
        if (found is not null && entry.Damage <= found.Damage)
        {
            return;
        }

        if (found is not null)
        {
            DamageList.RemoveAll(held => held == found);
        }

        DamageList.Add(entry);
        UpdateCounter();
    }

    private void UpdateCounter() => Icon.OrNull()?.SetCounter(isFriendlyFire ? 1 : (int)MathF.Floor(DamageList.Sum(entry => entry.Damage)), jiggleworthy: true);

    private IEnumerator<Wait> Clock()
    {
        int friendlyCount = 0;
        int spreadCount = 0;
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (!isFriendlyFire)
            {
                ApplyCombinedDamage();
            }
            else if (friendlyCount == SecondsBetweenFriendlyStings - 1)
            {
                Sting(1f);
                friendlyCount = 0;
            }
            else
            {
                friendlyCount++;
            }

            if (++spreadCount == SecondsBetweenSpreads)
            {
                Spread();
                spreadCount = 0;
            }

            yield return Wait.Seconds(1f);
        }
    }

    private void ApplyCombinedDamage()
    {
        // Added up in doubles, as the sum of a query of floats is.
        double total = 0;
        foreach (var entry in DamageList)
        {
            total += entry.Damage;
        }

        float sum = (float)total;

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

            buffs.ReceiveBuff(new ThePlagueBuff(DamageList)
            {
                Id = Id,
                Sprite = Sprite,
                OverrideDamageColor = OverrideDamageColor,
                PlagueTeam = PlagueTeam,
                SpreadFX = SpreadFX,
            });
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
}
