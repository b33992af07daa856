namespace Corvane.Game.Screens;

/// <summary>Hides its object in duels and outside one zone.</summary>
public sealed class ShowIfOnStage : HideAtStart
{
    [Authored] public ZoneId zone;

    protected override bool ShouldHide => DuelProgressManager.IsGameModeDuel || MapGlobalInfo.zone != zone;
}
