namespace Corvane.Game.Heroes;

/// <summary>
/// The Lich stands in the party as an egg that counts the deaths on the field. Once enough have died, and while it holds
/// its phylactery, it hatches a lich and counts again: for the party a lich that keeps round the egg's place, for the
/// enemy the shadow, in a duel one made from its slot's card.
/// </summary>
public sealed class LichEggController : Component, IDuelStandIns
{
    public const string PhylacteryBuff = "LichPhylacterySelf";

    private const float HatchCheck = 0.2f;
    private static readonly Colour Counting = new(1, 1, 1, 1);
    private static readonly Colour Ready = new(0, 1, 0, 1);

    [Authored] public LichPointFollowerSetter? lichPrefab;
    [Authored] public EntityController? shadowEnemyPrefab;
    [Authored] public EntityController? duelPrefab;
    [Authored] public int requiredKills = 15;
    [Authored] public float lichOffsetDistance = 0.75f;

    private readonly List<LichPointFollowerSetter> liches = [];
    private EntityController entity = null!;
    private CastingBar? castingBar;
    private BuffController? buffController;
    private Transform? followPoint;
    private DeathTriggerManager? deaths;
    private DuelSpawner? duelSpawner;
    private bool isRegistered;

    /// <summary>The party's eggs, one for each slot at most. It outlives scenes; an egg leaves it when it is switched off.</summary>
    public static List<LichEggController> lichEggControllers { get; } = [];

    public int currentKills { get; private set; }

    public IReadOnlyList<LichPointFollowerSetter> Liches => liches;

    public bool IsPlayer => !DuelProgressManager.IsGameModeDuel && entity.partyDataPosition != -1;

    public IEnumerable<(SceneObject Party, SceneObject Duel)> DuelStandIns =>
        lichPrefab.Exists() && duelPrefab.Exists() ? [(lichPrefab.SceneObject, duelPrefab.SceneObject)] : [];

    public void UnitDeath(EntityController dyingEntity)
    {
        if (!dyingEntity.Exists() || dyingEntity.Type == EntityType.Skill)
        {
            return;
        }

        if (dyingEntity.IsOfTag(UnitTags.Pet))
        {
            DuelCheck();
            return;
        }

        if (currentKills < requiredKills)
        {
            currentKills++;
            DuelCheck();
            UpdateCastingBar();
        }
    }

    /// <summary>In a duel, an egg left alone on its side while it still counts goes down with its side.</summary>
    public void DuelCheck()
    {
        if (!DuelProgressManager.IsGameModeDuel || currentKills >= requiredKills)
        {
            return;
        }

        TargetSelectionHelper.GetAllUnitsInRadius(Transform.Position, 99f, out var allies, entity.OriginalTeam, matchTeam: true, isGlobal: true);
        if (!allies.Exists(ally => ally != entity && ally.Type == EntityType.Unit))
        {
            Get<Health>()?.Die();
        }
    }

    public void UpdateCastingBar()
    {
        var fill = currentKills / (float)requiredKills;
        castingBar.OrNull()?.SetValue(fill);
        castingBar.OrNull()?.SetColor(fill < 1 ? Counting : Ready);
    }

    public void SpawnLich()
    {
        currentKills = 0;
        UpdateCastingBar();
        if (DuelProgressManager.IsGameModeDuel)
        {
            SpawnDuelLich();
        }
        else if (entity.partyDataPosition == -1)
        {
            SpawnEnemyLich();
        }
        else
        {
            SpawnPlayerLich();
        }
    }

    public void SpawnPlayerLich()
    {
        if (!lichPrefab.Exists())
        {
            return;
        }

        var lich = World.SpawnInactive(lichPrefab, Transform.Position);
        lich.Movement.SetTarget(followPoint);
        lich.Entity.SetTeam(Teams.Player, overrideOriginal: true);
        lich.Entity.partyDataPosition = entity.partyDataPosition;
        var record = PartyController.Instance.OrNull()?.PartyPairingList.Find(entry => entry.Position == entity.partyDataPosition).Record;
        if (record.Exists() && record.Get<AttributeController>() is { } stats)
        {
            var attributes = lich.Entity.Require<AttributeController>();
            attributes.CloneAttributes(stats, 1);
            attributes.SetLevel(record.level - 1);
        }

        lich.SceneObject.SetActive(true);
        liches.Add(lich);
        lich.LichHealth.OnDiedEvent += LichDie;
        UpdateLichPositions();
    }

    public void SpawnEnemyLich()
    {
        if (shadowEnemyPrefab.Exists())
        {
            World.SpawnActive(shadowEnemyPrefab, Transform.Position);
        }
    }

    /// <summary>
    /// In a duel the egg hatches a lich of its slot's card: at the card's level, with a duel hero's armour and health
    /// for it, and the card's items. It stands where it hatched, and its side does not count it among the living.
    /// </summary>
    public void SpawnDuelLich()
    {
        if (!duelPrefab.Exists())
        {
            return;
        }

        var lich = World.SpawnInactive(duelPrefab, Transform.Position);
        lich.SetTeam(entity.OriginalTeam, overrideOriginal: true);
        lich.partyDataPosition = entity.partyDataPosition;
        lich.SceneObject.SetActive(true);
        if (duelSpawner.OrNull()?.GetHeroCardAtPosition(entity.partyDataPosition) is { } card)
        {
            DuelSpawner.RaiseToLevel(lich, card.Level);
            foreach (var item in DuelSpawner.Resolve(card))
            {
                item.OrNull()?.EquipItemDuel(lich);
            }
        }
    }

    public void LichDie(Health dead)
    {
        liches.RemoveAll(lich => !lich.Exists() || lich.LichHealth == dead);
        UpdateLichPositions();
    }

    public void UpdateLichPositions()
    {
        for (var at = 0; at < liches.Count; at++)
        {
            var angle = 360f / liches.Count * at;
            liches[at].Movement.SetOffset(Maths.Direction(angle) * lichOffsetDistance);
        }
    }

    /// <summary>Hatches at once, however many have died: for trying the egg out.</summary>
    public void DebugSpawn() => SpawnLich();

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        if (IsPlayer)
        {
            // Judged on the slot that the unit has now: a normally spawned hero gets its slot later, and never meets this.
            if (lichEggControllers.Exists(egg => egg.Exists() && egg != this && egg.entity.partyDataPosition == entity.partyDataPosition))
            {
                entity.SceneObject.Destroy();
                return;
            }

            lichEggControllers.Add(this);
            isRegistered = true;
        }

        castingBar = this.GetComponentPlugged<CastingBar>();
        buffController = this.GetComponentPlugged<BuffController>();
    }

    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            duelSpawner = DuelSpawnerHub.GetDuelSpawner(entity.OriginalTeam == Teams.Player);
        }

        deaths = DeathTriggerManager.Instance.OrNull();
        if (deaths.Exists())
        {
            deaths.OnEntityDie += UnitDeath;
        }

        if (IsPlayer)
        {
            followPoint = PartyController.Instance.OrNull()?.GetFollowPoint(entity.partyDataPosition);
        }

        StartRoutine(SummonRoutine());
    }

    protected override void Disabled()
    {
        if (deaths.Exists())
        {
            deaths.OnEntityDie -= UnitDeath;
        }

        deaths = null;
        if (isRegistered)
        {
            lichEggControllers.Remove(this);
            isRegistered = false;
        }
    }

    private IEnumerator<Wait> SummonRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(HatchCheck);
            if (currentKills >= requiredKills && buffController.OrNull()?.HasBuff(PhylacteryBuff) == true)
            {
                SpawnLich();
            }
        }
    }
}
