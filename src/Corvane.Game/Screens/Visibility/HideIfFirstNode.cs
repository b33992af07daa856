namespace Corvane.Game.Screens;

/// <summary>Hides its object before the run's first node.</summary>
public sealed class HideIfFirstNode : HideAtStart
{
    protected override bool ShouldHide => MapGlobalInfo.IsLayer0();
}
