namespace Corvane.Game.Screens;

/// <summary>Hides its object in duels.</summary>
public sealed class HideOnDuel : HideAtStart
{
    protected override bool ShouldHide => DuelProgressManager.IsGameModeDuel;
}
