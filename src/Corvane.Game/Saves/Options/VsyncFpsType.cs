namespace Corvane.Game.Saves;

/// <summary>The option for the frame rate.</summary>
public sealed class VsyncFpsType : Component
{
    public void UpdateText() => Log.Info($"Vsync: {Screen.VSyncCount}");
}
