namespace Corvane.Game.Duels;

/// <summary>Shows the tooltip of the hero in a history row's portrait.</summary>
public sealed class RunHistoryHeroTooltip : Component, IPointerEnter, IPointerExit
{
    private HeroDataRework? heroDataRework;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (TooltipManager.Instance.Exists() && heroDataRework.Exists())
        {
            TooltipManager.Instance.SetHeroRework(heroDataRework, null, false);
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (TooltipManager.Instance.Exists())
        {
            TooltipManager.Instance.End();
        }
    }

    protected override void Started() => heroDataRework = GetInParents<EndCombatHudHero>()?.heroData;
}
