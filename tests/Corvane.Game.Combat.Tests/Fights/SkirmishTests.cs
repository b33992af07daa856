/*
 * Runs a prepared skirmish until the player's team alone is left, within 90 seconds, while global
 * damage and heal events record who struck and which teams healed.
 */
namespace Corvane.Game.Tests.Fights;

public sealed class SkirmishTests : HeadlessTest
{
    [Fact]
    public void Melee_ranged_healer_and_summoner_units_fight_to_the_end()
    {
        World.Spawn(Content.Load<SceneObject>("managers/skins"));
        World.Spawn(Content.Load<SceneObject>("fights/skirmish"));
        HashSet<string> hitters = [];
        HashSet<int> healedTeams = [];
        Health.GlobalDamageAfter += hit => hitters.Add(Describe(hit.Owner));
        Health.GlobalHealAfter += heal => healedTeams.Add(heal.OwnerTeam);

        Until(() => World.FindAll<Health>().All(unit => unit.Require<EntityController>().Team == Teams.Player), timeLimit: 90);

        Assert.Superset(new HashSet<string> { "Knight", "Archer", "Ranger's", "Boar", "Slinger", "Stump's" }, hitters);
        Assert.Equal([Teams.Player, Teams.Enemy], healedTeams.Order());
    }

    /// <summary>
    /// A unit with an owner is named after that owner, so hits by summoned creatures count as
    /// "Ranger's" or "Stump's".
    /// </summary>
    private static string Describe(EntityController? hitter) =>
        hitter?.GetOwner() is { } owner ? $"{owner.SceneObject.Name}'s" : hitter?.SceneObject.Name ?? "";
}
