namespace Corvane.Game.Heroes;

/// <summary>Counts a unit made in the middle of a fight among its side's fighters, so that a wave is not won while it stands.</summary>
public sealed class RegisterNewEnemy : Component
{
    private EntityController entityController = null!;

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            if (Get<Health>() is { } health)
            {
                DuelSpawnerHub.GetDuelSpawner(entityController.OriginalTeam == Teams.Player).OrNull()?.RegisterEntity(health);
            }
        }
        else if (entityController.OriginalTeam != Teams.Player)
        {
            CombatSpawner.Instance.OrNull()?.AddEnemy(entityController);
        }
    }
}
