namespace Corvane.Game.Combat;

/// <summary>Keeps one team, or every team but one. A negative team keeps everybody.</summary>
public readonly record struct TeamFilter(int TeamId, bool MatchTeam)
{
    public static TeamFilter Everyone => new(-1, false);

    public static TeamFilter EnemiesOf(EntityController entity) => new(entity.Team, false);

    public static TeamFilter AlliesOf(EntityController entity) => new(entity.Team, true);

    public static TeamFilter For(TargetType type, int team) => type == TargetType.All ? Everyone : new(team, type == TargetType.Ally);

    /// <summary>The number by which targeting skills choose a side: 2 is allies, 3 everyone, anything else enemies.</summary>
    public static TeamFilter ForMode(int mode, int team) => mode == 3 ? Everyone : new(team, mode == 2);

    public bool Accepts(EntityController entity) => TeamId < 0 || (entity.Team == TeamId) == MatchTeam;

    /// <summary>The same for the physics grid, which knows each unit's collider by its team.</summary>
    public GroupFilter Groups => TeamId < 0 ? GroupFilter.All : MatchTeam ? GroupFilter.Only(TeamId) : GroupFilter.AllBut(TeamId);
}
