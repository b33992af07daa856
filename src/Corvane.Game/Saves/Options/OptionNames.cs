namespace Corvane.Game.Saves;

/// <summary>
/// What the player calls each stored option: the label of its row in the options, rather than the name it is stored
/// under, which means nothing to him.
/// </summary>
public static class OptionNames
{
    /// <summary>Stands for every stored value that no row of the options shows: the game's own marks, or a name it does not know.</summary>
    public const string UnshownKey = "Opt_Unshown";

    // The names under which the options are stored, as in the files that players have.
    private static readonly Dictionary<string, string> Labels = new(StringComparer.Ordinal)
    {
        ["ResIndex"] = "Opt_Resolution",
        ["ResW"] = "Opt_Resolution",
        ["ResH"] = "Opt_Resolution",
        [ScreenResolution.FullScreenKey] = "Opt_FullScreen",
        ["vsyncOption"] = "Opt_FrameRate",
        ["FontTextSliderValue"] = "Opt_TextSize",
        ["LanguageSavedPath"] = "Language",
        ["DamageNumbers"] = "Opt_DamageNumbers",
        ["Screenshake"] = "Opt_Screenshake",
        [nameof(AudioVolumes.VolumeType.MusicVolume)] = "Opt_Music",
        [nameof(AudioVolumes.VolumeType.EffectVolume)] = "Opt_Effects",
        [nameof(AudioVolumes.VolumeType.ShopVolume)] = "Opt_Interface",
        [nameof(AudioVolumes.VolumeType.BardVolume)] = "Opt_Bard",
        ["AdvancedTooltips"] = "Opt_AdvancedTooltips",
        [ConnectionGoogleSave.CloudPreference] = "Opt_Cloud",
        ["InputType"] = "Opt_Steering",
        [PauseGenericToogleOption.ShopHotkeys] = "Opt_ShopHotkeys",
        ["BiggerCursor"] = "Opt_BiggerCursor",
        ["MouseLockState"] = "Opt_FreeMouse",
        ["PauseOutFocus"] = "Opt_PauseOutFocus",
        [PauseGenericToogleOption.HidePlayerNickOnDuel] = "Opt_HideDuelNames",
    };

    /// <summary>The text key of the option's label.</summary>
    public static string KeyOf(string preferenceKey) => Labels.GetValueOrDefault(preferenceKey, UnshownKey);

    /// <summary>
    /// The options' names in the current language, one for each row however many values it stores, those that no row
    /// shows last, as one.
    /// </summary>
    public static List<string> Of(IEnumerable<string> preferenceKeys) =>
        [.. preferenceKeys.Select(KeyOf).Distinct().OrderBy(key => key == UnshownKey).Select(Texts.Get)];
}
