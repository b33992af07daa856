namespace Corvane.Game.Saves;

/// <summary>The option for the window's size.</summary>
public sealed class ScreenResolution : Component
{
    public static void SetSteamDeckConfig() => Screen.SetResolution(1280, 800, true);

    public void UpdateScreenRes() => Log.Info($"Resolution: {Screen.Width} x {Screen.Height}");
}
