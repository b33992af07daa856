/*
 * Steps through pairs of vsync count and target frame rate, keeping the chosen index in the
 * preferences. Registration restores and applies that index, while the step methods go through
 * Choose, which applies a pair before storing it.
 */
namespace Corvane.Game.Saves;

/// <summary>The option for the frame rate.</summary>
public sealed class VsyncFpsType : MonoSingleton<VsyncFpsType>, IChecked
{
    private const string PreferenceKey = "vsyncOption";
    private const int DefaultOption = 2;
    private const int DisplayRate = -1;

    /// <summary>What the option shows, in the order of the choices below.</summary>
    public static readonly IReadOnlyList<string> VsyncOptionNames = ["Vsync 1", "Vsync 2", "Default", "60 fps", "120 fps"];

    /// <summary>
    /// Matches VsyncOptionNames entry for entry. The index is what gets stored, so reordering
    /// changes what a saved choice means.
    /// </summary>
    private static readonly (int VSyncCount, int FrameRate)[] Options =
    [
        (1, DisplayRate),
        (2, DisplayRate),
        (0, DisplayRate),
        (0, 60),
        (0, 120),
    ];

    [Authored] public Label display = null!;

    private int vsyncOption;

    public void NextVsyncOption() => Choose(vsyncOption + 1);

    /// <summary>
    /// Adding Length - 1 keeps the remainder from going negative: from 0, (0 + 4) % 5 gives 4, the
    /// last entry.
    /// </summary>
    public void PrevVsyncOption() => Choose(vsyncOption + Options.Length - 1);

    public void UpdateText() => display.Key = VsyncOptionNames[vsyncOption];

    public void Check(ContentCheck check) => VsyncOptionNames.ToList().ForEach(check.NeedsText);

    protected override void Registered()
    {
        var stored = Preferences.GetInt(PreferenceKey, DefaultOption);
        Apply(stored >= 0 && stored < Options.Length ? stored : DefaultOption);
    }

    private void Choose(int option)
    {
        Apply(option % Options.Length);
        Preferences.SetInt(PreferenceKey, vsyncOption);
    }

    private void Apply(int option)
    {
        vsyncOption = option;
        (Screen.VSyncCount, Screen.TargetFrameRate) = Options[option];
        UpdateText();
    }
}
