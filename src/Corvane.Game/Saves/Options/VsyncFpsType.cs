namespace Corvane.Game.Saves;

/// <summary>The option for the frame rate.</summary>
public sealed class VsyncFpsType : MonoSingleton<VsyncFpsType>, IChecked
{
    private const string PreferenceKey = "vsyncOption";
    private const int DefaultOption = 2;
    private const int DisplayRate = -1;

    private static readonly (string Name, int VSyncCount, int FrameRate)[] Options =
    [
        ("Vsync 1", 1, DisplayRate),
        ("Vsync 2", 2, DisplayRate),
        ("Default", 0, DisplayRate),
        ("60 fps", 0, 60),
        ("120 fps", 0, 120),
    ];

    [Authored] public Label display = null!;

    private int vsyncOption;

    public void NextVsyncOption() => Choose(vsyncOption + 1);

    public void PrevVsyncOption() => Choose(vsyncOption + Options.Length - 1);

    public void UpdateText() => display.Key = Options[vsyncOption].Name;

    public void Check(ContentCheck check) => Array.ForEach(Options, option => check.NeedsText(option.Name));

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
        (_, Screen.VSyncCount, Screen.TargetFrameRate) = Options[option];
        UpdateText();
    }
}
