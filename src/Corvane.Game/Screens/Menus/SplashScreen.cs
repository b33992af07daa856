namespace Corvane.Game.Screens;

/// <summary>The start-up screen: a bar that fills and a line that names what is being loaded.</summary>
public sealed class SplashScreen : MonoSingleton<SplashScreen>
{
    [Authored] public Slider slider = null!;
    [Authored] public Label whatIsLoadingText = null!;

    /// <summary>Shows the text as it stands, if the splash screen is up.</summary>
    public static void ChangeWhatIsLoading(string text)
    {
        if (Instance.Exists())
        {
            Instance.whatIsLoadingText.Text = text;
        }
    }

    protected override void Enabled() => BrumelSaveManager.OnLoadUpdate += LoadUpdate;

    protected override void Disabled() => BrumelSaveManager.OnLoadUpdate -= LoadUpdate;

    private void LoadUpdate(float value) => slider.Value = value;
}
