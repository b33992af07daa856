/*
 * On start, outside duels, spawns the king first, takes the formation from his unit, and then
 * spawns the hero of each filled slot at that formation's points. Every spawn goes through
 * SpawnHeroAtPosition, which ties unit and record together and raises OnHeroSpawn.
 * PartyPairingList holds the newest unit for each record, so it follows a hero who is spawned
 * again.
 */
namespace Corvane.Game.Party;

/// <summary>Turns the party's records into fighting units when a combat scene starts. Duels have a spawner of their own.</summary>
public sealed class PartyController : Component
{
    /// <summary>Made as children of the king's unit.</summary>
    [Authored] public List<SceneObject> initOnKing = [];

    /// <summary>
    /// Taken from the king's unit, so it is still null while he is being spawned and he gets no
    /// follow point.
    /// </summary>
    private PartyFormation? partyFormation;

    /// <summary>Raised for every unit, the king first, and again for a hero that is brought back.</summary>
    public event Action<EntityController>? OnHeroSpawn;

    public static PartyController Instance { get; private set; } = null!;

    /// <summary>One entry for each hero but the king.</summary>
    public List<(int Position, HeroDataRework Record, EntityController Unit)> PartyPairingList { get; } = [];

    /// <summary>
    /// Falls back to the origin without a follow point: for the king's first spawn, or for a
    /// position past the end of Formation.
    /// </summary>
    public Vector2 GetSpawnPosition(int position) => GetFollowPoint(position)?.Position ?? Vector2.Zero;

    public Transform? GetFollowPoint(int position) => partyFormation.OrNull()?.Formation.ElementAtOrDefault(position);

    public EntityController SpawnHeroAtPosition(int position, HeroDataRework heroData)
    {
        var health = World.Spawn(heroData.HeroPrefab, GetSpawnPosition(position));
        health.IsHero = true;

        var unit = health.Require<EntityController>();
        unit.SetTeam(Teams.Player, overrideOriginal: true);
        unit.partyDataPosition = position;
        unit.Tags = [.. heroData.entityController.Tags];
        if (position != PartyData.KingSlot)
        {
            Pair(position, heroData, unit);
        }

        var attributes = unit.Require<AttributeController>();
        attributes.CloneAttributes(heroData.Attributes, 1);
        // The attributes count levels from zero: a record at level 3 passes 2, the value that
        // Level3Activator tests for.
        attributes.SetLevel(heroData.level - 1);

        var link = unit.Require<HeroDataRef>();
        link.HeroData = heroData;
        link.CanSaveData = true;

        unit.GetInChildren<PointFollowerMovement>()?.SetTarget(GetFollowPoint(position));
        foreach (var skill in heroData.EquippedItems.Select(item => item.GetSkill()).Existing())
        {
            World.Spawn(skill, unit.SceneObject).SetActive(true);
        }

        // Comes last, so that listeners find the pairing, attributes, record link and skills in
        // place. At the king's first spawn, partyFormation is still unset and initOnKing not yet
        // made.
        OnHeroSpawn?.Invoke(unit);
        return unit;
    }

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            return;
        }

        var party = PartyData.Instance;
        // Comes before the spawns because each of them reads its record's attributes and items
        // only once.
        foreach (var hero in party.HeroesRework.Take(PartyData.HeroSlots).Existing())
        {
            hero.cyclopsItemUpgrade.OrNull()?.Activate();
        }

        var king = SpawnHeroAtPosition(PartyData.KingSlot, party.GetHeroInPosition(PartyData.KingSlot)!);
        partyFormation = king.GetComponentPlugged<PartyFormation>();
        initOnKing.ForEach(template => World.Spawn(template, king.Transform.Position, 0, king.SceneObject).SetActive(true));

        for (var slot = 0; slot < PartyData.HeroSlots; slot++)
        {
            if (party.GetHeroInPosition(slot) is { } hero)
            {
                SpawnHeroAtPosition(slot, hero);
            }
        }
    }

    private void Pair(int position, HeroDataRework record, EntityController unit)
    {
        // A record that is already paired has its entry replaced, position included, which keeps
        // one entry per hero.
        if (PartyPairingList.FindIndex(entry => entry.Record == record) is >= 0 and var known)
        {
            PartyPairingList[known] = (position, record, unit);
        }
        else
        {
            PartyPairingList.Add((position, record, unit));
        }
    }
}
