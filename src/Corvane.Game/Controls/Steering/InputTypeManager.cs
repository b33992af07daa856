namespace Corvane.Game.Controls;

/// <summary>The player's choice of how to steer the king: one of four schemes on a desktop, one of two in touch mode.</summary>
public sealed class InputTypeManager : MonoSingleton<InputTypeManager>
{
    private const string PreferenceKey = "InputType";

    private static readonly string[] DesktopLabels = ["InputOption1", "InputOption2", "InputOption3", "InputOption4"];
    private static readonly string[] TouchLabels = ["InputOption5", "InputOption6"];

    /// <summary>The index of the chosen scheme.</summary>
    [Authored] public int inputType;

    /// <summary>Shows the name of the chosen scheme.</summary>
    [Authored] public Label? inputDisplay;

    public InputTypeManager() => isPersistent = true;

    public static event Action<int>? OnInputTypeChange;

    /// <summary>The scheme chosen in the options, or the first while there is no manager.</summary>
    public static int ChosenScheme => Instance.OrNull()?.inputType ?? 0;

    /// <summary>Whether the king is steered by touch.</summary>
    public static bool MobileInputs => GameSettings.Current.TouchMode;

    /// <summary>How many schemes there are to choose from.</summary>
    public int inputNumber => Labels.Length;

    private static string[] Labels => MobileInputs ? TouchLabels : DesktopLabels;

    public void NextInput() => Choose((inputType + 1) % inputNumber);

    public void PrevInput() => Choose((inputType + inputNumber - 1) % inputNumber);

    public void LoadInput() => inputType = Preferences.GetInt(PreferenceKey, inputType);

    public void SaveInput() => Preferences.SetInt(PreferenceKey, inputType);

    public void UpdateText()
    {
        if (inputType < 0 || inputType >= inputNumber)
        {
            inputType = 0;
        }

        if (inputDisplay.Exists())
        {
            inputDisplay.Key = Labels[inputType];
        }
    }

    protected override void Registered()
    {
        LoadInput();
        UpdateText();
    }

    private void Choose(int scheme)
    {
        inputType = scheme;
        SaveInput();
        UpdateText();
        OnInputTypeChange?.Invoke(scheme);
    }
}
