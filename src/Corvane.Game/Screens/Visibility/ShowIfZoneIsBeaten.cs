namespace Corvane.Game.Screens;

/// <summary>Hides its object until a zone of the campaign has been beaten. Duels show it always.</summary>
public sealed class ShowIfZoneIsBeaten : HideAtStart
{
    [Authored] public ZoneId zone;

    protected override bool ShouldHide => !DuelProgressManager.IsGameModeDuel
        && (zone is < ZoneId.Forest or > ZoneId.Dreek || ZonesManager.Instance.GetZoneStatus(zone) != ZoneStates.Beaten);
}
