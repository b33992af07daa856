namespace Corvane.Game.Combat;

/// <summary>What all summoners share: where a summon may stand, its warning marker and how it joins its summoner.</summary>
public static class Summoning
{
    private const float MarkerFadeSeconds = 0.5f;

    /// <summary>The top right spawn point; the other corners mirror it.</summary>
    public static Vector2 CornerOffset => CombatSpawner.Instance.OrNull()?.SpawnOffset ?? new Vector2(7.5f, 3.5f);

    public static Vector2 InsideArena(Vector2 point) =>
        CombatSpawner.Instance.OrNull()?.ClampToScreen(point) ?? CombatSpawner.ClampToScreenStatic(point);

    public static void ShowMarker(FadeAndDie? template, Vector2 point, Colour colour, float holdFor)
    {
        if (template.Exists())
        {
            var marker = World.SpawnActive(template, point);
            marker.SetUp(colour, waitExternalTrigger: true);
            marker.Activate(holdFor, holdFor + MarkerFadeSeconds);
        }
    }

    /// <summary>Spawns a unit that has its summoner's team, party slot and level from its very first callback.</summary>
    public static EntityController Spawn(EntityController template, Vector2 point, EntityController summoner)
    {
        var summon = World.SpawnInactive(template, point);
        summon.LinkTeam(summoner);
        summon.Get<AttributeController>()?.SetLevel(summoner.Get<AttributeController>()?.GetLevel() ?? 0);
        summon.SceneObject.SetActive(true);
        return summon;
    }
}
