namespace Corvane.Game.Saves;

/// <summary>A check box for a preference that others read through <see cref="GetOption"/>.</summary>
public sealed class PauseGenericToogleOption : SwitchOption
{
    public const string ShopHotkeys = "ShopHotkeys";
    public const string HidePlayerNickOnDuel = "HidePlayerNickOnDuel";
    public const string TooltipSizeExtraPref = "TooltipSizeExtraPref";

    [Authored] public string optionKey = "ChangeMe";

    public static event Action? OnToggleChange;

    protected override string PreferenceKey => optionKey;

    /// <summary>An option counts as on until its check box has stored it.</summary>
    public static bool GetOption(string key) => Preferences.GetInt(key, 1) == 1;

    public override void LoadOption()
    {
        if (!Preferences.HasKey(optionKey))
        {
            SaveOption();
        }

        base.LoadOption();
    }

    public override void SetToggle(bool value)
    {
        base.SetToggle(value);
        OnToggleChange?.Invoke();
    }
}
