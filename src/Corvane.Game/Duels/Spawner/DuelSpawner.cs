namespace Corvane.Game.Duels;

/// <summary>
/// One side of a duel fight: it rebuilds the side's four recorded heroes, or a wave of minions, counts the side's living
/// units, and reports the fight lost for its side when the last of them falls.
/// </summary>
public sealed class DuelSpawner : Component
{
    private const float FormationRadius = 1.5f;
    private const float MinionSpacing = 1f;
    private const string CyclopsID = "cyclops";
    private const string CyclopsForgedKey = "cyclopsForged";

    /// <summary>Where each kind of minion stands, across from the spawner; one column a kind.</summary>
    private static readonly float[] MinionColumns = [-1f, 3f, 2f, 0f];

    private static readonly string[] MinionKinds = ["mn", "rn", "cn", "tn"];

    /// <summary>1 for the player's side.</summary>
    [Authored] public int team = 1;

    private readonly List<Health> aliveEntities = [];

    /// <summary>Raised for each hero, once it stands equipped; minions raise nothing.</summary>
    public event Action<EntityController>? OnUnitSpawn;

    /// <summary>Raised for every registered unit that dies, before the side is counted.</summary>
    public event Action<Health>? OnUnitDeath;

    /// <summary>The hero at each <see cref="PartyOrder"/>; empty where there is none.</summary>
    public List<EntityController?> spawnedHeroesList { get; } = [null, null, null, null];

    /// <summary>The card that each position was built from.</summary>
    public List<DuelHeroCard?> heroesCardList { get; } = [null, null, null, null];

    /// <summary>This side fights with minions rather than heroes.</summary>
    public bool NanaRound { get; set; }

    public bool IsPlayerSide => team == Teams.Player;

    private List<DuelHeroCard?> Cards => IsPlayerSide ? DuelPartyData.PlayerHeroes : DuelPartyData.EnemyHeroes;

    private List<AttKeyValue> PartyStats => IsPlayerSide ? DuelPartyData.PlayerPartyStats : DuelPartyData.EnemyPartyStats;

    public IReadOnlyList<Health> GetRegisteredEntities() => aliveEntities;

    public List<EntityController?> GetSpawnedHeroList() => spawnedHeroesList;

    public EntityController? GetSpawnedHeroAtPosition(int position) => position >= 0 ? spawnedHeroesList.ElementAtOrDefault(position) : null;

    public DuelHeroCard? GetHeroCardAtPosition(int position) => position >= 0 ? heroesCardList.ElementAtOrDefault(position) : null;

    public void Spawn()
    {
        if (NanaRound)
        {
            SpawnNanas();
        }
        else
        {
            SpawnParty();
        }
    }

    public EntityController? SpawnAtPosition(int position, bool addPartyStats) => SpawnAtPosition((PartyOrder)position, addPartyStats);

    /// <summary>Builds the hero of that position from its card; nothing when the position has no card or the card no hero.</summary>
    public EntityController? SpawnAtPosition(PartyOrder position, bool addPartyStats)
    {
        var index = (int)position;
        var card = Cards.ElementAtOrDefault(index);
        heroesCardList[index] = card;
        if (card is null || card.IsEmpty)
        {
            return null;
        }

        // A cache written by an older build may name a hero that this one lacks: the side fights without it.
        if (HeroDataManager.Instance.GetHeroByID(card.ID) is not { DuelPrefab: { } template } record)
        {
            Log.Info($"Hero not found: {card.ID}");
            return null;
        }

        var angle = MathF.PI / 2f * (IsPlayerSide ? index : index + 2);
        var place = Transform.Position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FormationRadius);
        var unit = World.SpawnInactive(template, place);
        unit.Transform.Angle = IsPlayerSide ? 0f : 180f;
        unit.SetTeam(team, overrideOriginal: true);
        unit.partyDataPosition = index;
        unit.Tags = [.. record.entityController.Tags, position.ToString().ToLowerInvariant()];
        unit.SceneObject.SetActive(true);

        spawnedHeroesList[index] = unit;
        var health = unit.Require<Health>();
        health.IsHero = true;
        RegisterEntity(health);

        var attributes = unit.Require<AttributeController>();
        RaiseToLevel(unit, card.Level);
        var items = Resolve(card);
        if (card.ID == CyclopsID && card.Level == 3)
        {
            EquipItemsCyclops(unit, items, addPartyStats);
        }
        else
        {
            EquipItems(unit, items, addPartyStats);
        }

        if (card.ID == DuelHeroCard.BiomancerID)
        {
            AddMeta(attributes, card, DuelHeroCard.BioMutationKey, DuelHeroCard.MutationAttribute);
            AddMeta(attributes, card, DuelHeroCard.BioRegionKey, DuelHeroCard.RegionAttribute);
        }

        if (!IsPlayerSide)
        {
            unit.Get<SkinController>()?.ChangeSkinOverride(card.Skin);
        }

        OnUnitSpawn?.Invoke(unit);
        return unit;
    }

    /// <summary>Counts the unit, and its summons, as a living member of this side.</summary>
    public void RegisterEntity(Health health)
    {
        aliveEntities.Add(health);
        health.OnDiedEvent += UnitDied;
    }

    /// <summary>
    /// Gives a unit of a card's hero what a duel gives for the card's level: the level itself, armour for each level
    /// above the first, and its base hit points raised by half.
    /// </summary>
    public static void RaiseToLevel(EntityController unit, int cardLevel)
    {
        var attributes = unit.Require<AttributeController>();
        attributes.SetLevel(cardLevel - 1);
        attributes.AddAttributeValue(AttributeConstants.Armor, (cardLevel - 1) * DuelProgressManager.LevelArmorFactor);
        var baseHealth = BaseHealth(unit);
        attributes.AddAttributeValue(AttributeConstants.MaxHealth, (baseHealth * DuelProgressManager.BaseHealthFactor) - baseHealth);
    }

    /// <summary>Each item of the card in its slot; an unknown id leaves its slot empty.</summary>
    public static List<ItemData?> Resolve(DuelHeroCard card) => card.Items.ConvertAll(id =>
    {
        if (id.Length == 0)
        {
            return null;
        }

        var item = ItemManager.Instance.GetItemByID(id);
        if (!item.Exists())
        {
            Log.Info($"Item not found: {id}");
        }

        return item;
    });

    /// <summary>A hero's hit points before the duel's bonus: the template's own, and a starting "hp" entry on top.</summary>
    private static float BaseHealth(EntityController unit)
    {
        var attributes = unit.Require<AttributeController>();
        var entry = attributes.GetStartingKeyValues().Find(pair => pair.Key == AttributeConstants.MaxHealth);
        return unit.Require<Health>().max + (entry?.Value.Value ?? 0f);
    }

    private static void AddMeta(AttributeController attributes, DuelHeroCard card, string metaKey, string attribute)
    {
        if (card.Meta.TryGetValue(metaKey, out var value) && value.Type == JTokenType.Integer)
        {
            attributes.AddAttributeValue(attribute, (int)value);
        }
    }

    private void EquipItems(EntityController unit, List<ItemData?> items, bool addPartyStats) =>
        items.ForEach(item => Equip(unit, item, addPartyStats, forged: false));

    private void EquipItemsCyclops(EntityController unit, List<ItemData?> items, bool addPartyStats)
    {
        var candidates = Enumerable.Range(0, items.Count).Where(slot => items[slot].OrNull()?.IsBasic == true).ToList();
        var forged = candidates.Count > 0 ? candidates[Rng.Int(0, candidates.Count)] : -1;
        for (var slot = 0; slot < items.Count; slot++)
        {
            Equip(unit, items[slot], addPartyStats, forged: slot == forged);
        }

        unit.Require<AttributeController>().AddAttributeValue(CyclopsForgedKey, forged + 1);
    }

    private void Equip(EntityController unit, ItemData? item, bool addPartyStats, bool forged)
    {
        if (!item.Exists())
        {
            return;
        }

        var party = forged ? item.EquipItemDuelCyclops(unit) : item.EquipItemDuel(unit);
        if (addPartyStats)
        {
            PartyStats.AddRange(party);
        }

        if (item.GetSkill() is { } skill)
        {
            World.Spawn(skill, unit.SceneObject).SetActive(true);
        }
    }

    private void SpawnParty()
    {
        var any = false;
        foreach (var position in Enum.GetValues<PartyOrder>())
        {
            any |= SpawnAtPosition(position, addPartyStats: true).Exists();
        }

        if (!any)
        {
            StartRoutine(BrumelExtensions.Wait1Frame(Defeated));
        }
    }

    private void SpawnNanas()
    {
        var hub = DuelSpawnerHub.Instance;
        var templates = MinionTemplates();
        for (var kind = 0; kind < hub.NanaSpawnData.Count; kind++)
        {
            var count = hub.NanaSpawnData[kind];
            if (count <= 0)
            {
                continue;
            }

            if (templates.ElementAtOrDefault(kind) is not { } template)
            {
                Log.Error($"The duel has no minion of kind '{MinionKinds.ElementAtOrDefault(kind)}' for this arena.");
                continue;
            }

            var x = MinionColumns.ElementAtOrDefault(kind);
            for (var i = 0; i < count; i++)
            {
                var offset = new Vector2(x, ((count - 1) * MinionSpacing / 2f) - (i * MinionSpacing));
                var minion = World.SpawnInactive(template, Transform.Position + offset);
                minion.Transform.Angle = 180f;
                minion.SetTeam(team, overrideOriginal: true);
                minion.SceneObject.SetActive(true);
                RegisterEntity(minion.Require<Health>());
                minion.Require<AttributeController>().AddFullAttributes(hub.NanaAttributeController, 1);
            }
        }
    }

    /// <summary>The minions of the arena's zone, one template a kind; a season of pumpkins brings its own.</summary>
    public static List<EntityController?> MinionTemplates()
    {
        var zone = ArenaZone();
        var sheet = CombatManager.GetStageNanasWithKey(zone);
        var templates = Array.ConvertAll(MinionKinds, key => sheet.Find(entry => entry.Key == key).Unit).ToList();
        if (EventSetter.Instance.OrNull()?.Event == EventOptions.Xmas && XmasGoblinSpawner.GetGoblinReference() is { } goblin)
        {
            templates[3] = goblin;
        }

        return templates!;
    }

    private static ZoneId ArenaZone()
    {
        if (EventSetter.Instance.OrNull()?.Event == EventOptions.Halloween)
        {
            return ZoneId.Halloween;
        }

        var arena = DuelServerComs.CurrentArena % 5;
        return arena is >= 1 and <= 4 ? (ZoneId)(arena + 1) : ZoneId.Forest;
    }

    private void UnitDied(Health health)
    {
        health.OnDiedEvent -= UnitDied;
        aliveEntities.Remove(health);
        OnUnitDeath?.Invoke(health);
        if (aliveEntities.Count == 0)
        {
            Defeated();
        }
    }

    private void Defeated()
    {
        if (CombatSpawner.Instance.OrNull() is not { } fight)
        {
            return;
        }

        if (IsPlayerSide)
        {
            fight.DuelLose();
        }
        else
        {
            fight.DuelWin();
        }
    }
}
