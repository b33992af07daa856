namespace Corvane.Game.Screens;

/// <summary>The cell with a hero's description and stats.</summary>
public sealed class TooltipPresetHero() : TooltipPreset(TooltipType.hero), IChecked
{
    public void Check(ContentCheck check)
    {
        if (GetInParents<HeroDataRework>() is { } hero)
        {
            check.NeedsText($"heroDescNew_{hero.Name}");
            TooltipValueMarkup.Check(check, $"heroDescNew_{hero.Name}");
        }
    }
}
