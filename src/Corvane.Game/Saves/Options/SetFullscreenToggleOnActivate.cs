namespace Corvane.Game.Saves;

/// <summary>Shows the stored full-screen choice on a plain button's tick.</summary>
public sealed class SetFullscreenToggleOnActivate : Component
{
    [Authored] public ToggleController toggle = null!;

    protected override void Enabled()
    {
        if (Preferences.HasKey(ScreenResolution.FullScreenKey))
        {
            toggle.SetState(ScreenResolution.IsFullScreenStored);
        }
    }
}
