namespace Corvane.Tools;

/// <summary>One look at a fight: where the enemies and the red marks are, and so where the king had best go. It misses projectiles.</summary>
internal sealed class Field
{
    /// <summary>How far ahead a way is judged, in world units.</summary>
    private const float Stride = 0.9f;

    /// <summary>Marks are given this much room, which keeps the heroes around the king out of them too.</summary>
    private const float Berth = 1.5f;

    private const float MarkCost = 4;
    private const float WallCost = 2;

    /// <summary>A mark this wide covers the whole arena, so no step leaves it: a fire may shelter from it instead.</summary>
    private const float Everywhere = 15;

    /// <summary>What being away from the fire costs, a step at a time, in the cold and in a blizzard.</summary>
    private const float ChillCost = 0.5f, BlizzardCost = 3;

    /// <summary>Standing still wins a close call, so that the king does not shiver.</summary>
    private const float WalkingCost = 0.15f;

    /// <summary>From the king to the edge of the nearest enemy: when he fights himself, behind a fighter, and among archers.</summary>
    private const float SceptreRange = 1, FighterRange = 1.9f, ArcherRange = 3;

    /// <summary>Below this share of his health the king leaves the fighting to the others.</summary>
    private const float Wounded = 0.35f;

    /// <summary>Few enough enemies for the king to walk in on.</summary>
    private const int Stragglers = 2;

    private static readonly Vector2[] Ways = [Vector2.Zero, .. Enumerable.Range(0, 8).Select(eighth => Maths.Direction(eighth * 45))];

    private readonly Vector2 king;
    private readonly float range;
    private readonly List<(Vector2 Centre, float Radius)> enemies;

    /// <summary>Each is all that lies within a radius of a line; a circle's line has no length.</summary>
    private readonly List<(Vector2 From, Vector2 To, float Radius)> marks = [];

    /// <summary>Under water, the air is worth a swim once the meter falls below this, and more the lower it falls.</summary>
    private const float Breathless = 55, GaspCost = 1.5f;

    /// <summary>The burning fire or the nearest air, and how much it is worth to stand by it.</summary>
    private readonly (Vector2 Place, float Pull)? fire;

    /// <param name="isImpatient">The wave has gone on long: once only stragglers are left, and no boss, the king walks in, so that whoever of the party still stands reaches them.</param>
    public Field(EntityController kingUnit, bool isImpatient = false)
    {
        king = kingUnit.Transform.Position;
        using var found = TargetSearch.Units(king, radius: 40, TeamFilter.EnemiesOf(kingUnit));
        range = isImpatient && found.Items.Count <= Stragglers && !found.Items.Exists(enemy => enemy.IsOfTag(UnitTags.Boss)) ? SceptreRange : RangeFor(kingUnit.Require<Health>());
        enemies = found.Items.ConvertAll(enemy => (enemy.Transform.Position, enemy.Get<CircleCollider>()?.Radius ?? 0));
        NearestEnemy = found.ClosestTo(king)?.Transform.Position;
        FindMarks();
        fire = FindFire(kingUnit) ?? FindAir();
    }

    public Vector2? NearestEnemy { get; }

    public int EnemyCount => enemies.Count;

    /// <summary>One of the eight ways that the keys give, or none.</summary>
    public Vector2 BestWay() => Ways.MinBy(way => Cost(king + (way * Stride)) + (way.Length() * WalkingCost));

    private static float RangeFor(Health king)
    {
        var standing = PartyController.Instance.PartyPairingList
            .Where(entry => entry.Unit.Exists() && entry.Position != PartyData.KingSlot)
            .Select(entry => PartyData.Instance.GetHeroInPosition(entry.Position))
            .Existing()
            .ToList();
        return standing.Count == 0 ? SceptreRange
            : king.GetPercentage() >= Wounded && standing.Exists(HeroRoles.FightsUpClose) ? FighterRange
            : ArcherRange;
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        var share = line == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - from, line) / line.LengthSquared());
        return Vector2.Distance(point, from + (line * share));
    }

    private static bool IsHostile(Component mark) => mark.GetInParents<EntityController>()?.Team != Teams.Player;

    /// <summary>In a cold arena the fire is worth a walk when the king is freezing, and everything when ice is about to fall.</summary>
    private static (Vector2, float)? FindFire(EntityController kingUnit)
    {
        if (BonfireManager.Instance.OrNull()?.GetLitBonfire() is not { } lit)
        {
            return null;
        }

        var isBlizzard = World.FindAll<GlobalBlizzardAnim>().Count > 0;
        var isChilled = kingUnit.Get<BuffController>()?.HasBuff(nameof(BuffId.Frostbite)) ?? false;
        return isBlizzard ? (lit.Transform.Position, BlizzardCost) : isChilled ? (lit.Transform.Position, ChillCost) : null;
    }

    /// <summary>Under water, the nearest bubble or coral with air in it, worth more as the meter runs down.</summary>
    private (Vector2, float)? FindAir()
    {
        if (OxygenMeter.Instance.OrNull() is not { } meter || meter.GetCurrent() >= Breathless)
        {
            return null;
        }

        var sources = World.FindAll<EntityController>().Where(air => air.IsOfTag("air") && air.Get<OxygenDispenser>() is not { currentFill: 0 });
        var nearest = sources.MinBy(air => Vector2.Distance(air.Transform.Position, king));
        return nearest is null ? null : (nearest.Transform.Position, GaspCost * (Breathless - meter.GetCurrent()) / Breathless);
    }

    private void FindMarks()
    {
        foreach (var shield in World.FindAll<OwlFrostShieldSkill>().Where(shield => shield.ActiveFlag))
        {
            marks.Add((shield.Transform.Position, shield.Transform.Position, shield.pulseRadius));
        }

        foreach (var area in World.FindAll<DelayedDamageRepeating>().Where(area => IsHostile(area) && area.radius < Everywhere))
        {
            marks.Add((area.Transform.Position, area.Transform.Position, area.radius));
        }

        foreach (var circle in World.FindAll<DruidBossCleaveCircle>().Where(circle => circle.circleFill.IsRunning))
        {
            marks.Add((circle.Transform.Position, circle.Transform.Position, circle.Transform.WorldScale.X));
        }

        foreach (var strip in World.FindAll<TentacleAnim>().Where(strip => strip.fillArea.FillAmount < 1 && IsHostile(strip)))
        {
            marks.Add((strip.Transform.ToWorld(new Vector2(-0.5f, 0)), strip.Transform.ToWorld(new Vector2(0.5f, 0)), strip.Transform.WorldScale.Y / 2));
        }
    }

    private float Cost(Vector2 place)
    {
        var danger = marks.Sum(mark => MathF.Max(0, mark.Radius + Berth - Distance(place, mark.From, mark.To)));
        var pastWall = Vector2.Distance(place, Box.Around(Vector2.Zero, 2 * CombatSpawner.staticScreenBounds).Grown(-1).Clamp(place));
        var offRange = enemies.Count == 0
            ? MathF.Max(0, place.Length() - ArcherRange)
            : MathF.Abs(enemies.Min(enemy => Vector2.Distance(place, enemy.Centre) - enemy.Radius) - range);
        var cold = fire is var (hearth, pull) ? MathF.Max(0, Vector2.Distance(place, hearth) - 1) * pull : 0;
        return (danger * MarkCost) + (pastWall * WallCost) + offRange + cold;
    }
}
