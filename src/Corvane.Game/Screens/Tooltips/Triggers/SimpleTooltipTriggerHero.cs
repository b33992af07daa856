namespace Corvane.Game.Screens;

/// <summary>On hover, describes the hero in one slot of the party.</summary>
public sealed class SimpleTooltipTriggerHero : TooltipTarget
{
    [Authored] public int index;

    protected override void OpenTooltip() => TooltipManager.Instance.SetHeroRework(PartyData.Instance.GetHeroInPosition(index), null, isShop: false);
}
