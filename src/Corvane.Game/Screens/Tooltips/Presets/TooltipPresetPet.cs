namespace Corvane.Game.Screens;

/// <summary>The cell of a pet, with its stats.</summary>
public sealed class TooltipPresetPet() : TooltipPreset(TooltipType.pet), IChecked
{
    /// <summary>Its texts have the keys of a skill of this name.</summary>
    [Authored] public string PetName = "";

    /// <summary>The cell is dimmed below this level of the hero, counted from 1.</summary>
    [Authored] public int UnlocksAtLevel;

    public void Check(ContentCheck check) => TooltipTexts.CheckSkill(check, PetName);
}
