namespace Corvane.Game.Screens;

/// <summary>The cell with a hero's description and stats.</summary>
public sealed class TooltipPresetHero() : TooltipPreset(TooltipType.hero), IChecked
{
    /// <summary>Notes a writer may leave on the cell. The cell's texts come from the hero's own keys, so nothing reads these.</summary>
    [Authored] public string Description = "";
    [Authored] public string FlavorAlt = "";

    public void Check(ContentCheck check)
    {
        if (GetInParents<HeroDataRework>() is { } hero)
        {
            check.NeedsText($"heroDescNew_{hero.Name}");
            TooltipValueMarkup.Check(check, $"heroDescNew_{hero.Name}");
        }
    }
}
