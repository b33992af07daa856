/*
 * Turns a team number and a match flag into a TeamFilter and hands the search to TargetSearch. The
 * list methods pass their search through Keep, which copies the hits out of the pooled list, while
 * the closest-unit method gets a single entity and needs no copy.
 */
namespace Corvane.Game.Combat;

/// <summary>
/// Finds entities around a point, for callers that keep the answer: every list is a new one.
/// Code that searches each frame uses <see cref="TargetSearch"/> instead.
/// </summary>
public static class TargetSelectionHelper
{
    /// <summary>
    /// With team 1, matchTeam true keeps team 1 and false keeps all others; a negative team ignores
    /// the flag.
    /// </summary>
    public static bool GetAllUnitsInRadius(
        Vector2 origin, float radius, out List<EntityController> foundTargets, int teamId, bool matchTeam, bool isGlobal = false) =>
        Keep(TargetSearch.Units(origin, radius, new TeamFilter(teamId, matchTeam), isGlobal), out foundTargets);

    public static bool GetAllSkillsInRadius(Vector2 origin, float radius, out List<EntityController> foundTargets, int teamId, bool matchTeam) =>
        Keep(TargetSearch.Skills(origin, radius, new TeamFilter(teamId, matchTeam)), out foundTargets);

    public static bool GetAllEntitiesInRadius(Vector2 origin, float radius, out List<EntityController> foundTargets, int teamId, bool matchTeam) =>
        Keep(TargetSearch.Entities(origin, radius, new TeamFilter(teamId, matchTeam)), out foundTargets);

    public static bool GetClosestUnitInRadius(
        Vector2 origin, float radius, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out EntityController? foundTarget, int teamId, bool matchTeam)
    {
        foundTarget = TargetSearch.ClosestUnit(origin, radius, new TeamFilter(teamId, matchTeam));
        return foundTarget.Exists();
    }

    private static bool Keep(TargetSearch search, out List<EntityController> foundTargets)
    {
        using (search)
        {
            // Copied before the using block gives the pooled list back. No hits yield an empty
            // list and false.
            foundTargets = [.. search.Items];
            return !search.IsEmpty;
        }
    }
}
