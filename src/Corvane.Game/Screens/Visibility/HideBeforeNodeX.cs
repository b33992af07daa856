namespace Corvane.Game.Screens;

/// <summary>Hides its object during the first act.</summary>
public sealed class HideBeforeNodeX : HideAtStart
{
    protected override bool ShouldHide => MapGlobalInfo.IsFirstAct();
}
