namespace Corvane.Game.Duels;

/// <summary>
/// Moves a unit of the opposing duel side, or one of its pets, onto the second layer of each pair, so that each side's
/// pets pass through their own heroes only. Summons share their templates with the campaign, where it does nothing.
/// </summary>
public sealed class DuelTeamCollisionSetter : Component
{
    protected override void Started()
    {
        if (!DuelProgressManager.IsGameModeDuel || this.GetComponentPlugged<EntityController>() is not { } unit || unit.OriginalTeam == Teams.Player)
        {
            return;
        }

        var swapped = Layers.Name(unit.SceneObject.Layer) switch
        {
            "Duel" => "Duel2",
            "Pets" => "Pets2",
            _ => null,
        };

        if (swapped is not null)
        {
            unit.SceneObject.Layer = Layers.Number(swapped);
        }
    }
}
