namespace Corvane.Game.Shop;

/// <summary>The definition of a synergy. Its tiers are the <see cref="SynergyBonusBase"/> on the same object.</summary>
public sealed class SynergyData : Component, IChecked
{
    [Authored] public Sprite? Sprite;

    /// <summary>In lower case; heroes carry it as a tag.</summary>
    [Authored] public string ID = "";

    /// <summary>Saves and text keys use it.</summary>
    [Authored] public string Name = "";
    [Authored] public Colour Color = Colour.White;
    [Authored] public string EffectDescription = "";
    [Authored] public string EffectDescriptionExtended = "";
    [Authored] public string FlavorText = "";

    public string GetTranslatedName() => Texts.Get($"synergyName_{Name}");

    public void Check(ContentCheck check)
    {
        check.NeedsText($"synergyName_{Name}");
        check.NeedsText($"synergyDesc_{Name}");
        TooltipValueMarkup.Check(check, $"synergyDesc_{Name}", $"synergyDescExt_{Name}");
    }
}
