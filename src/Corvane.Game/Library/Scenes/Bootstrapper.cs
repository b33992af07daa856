namespace Corvane.Game.Library;

/// <summary>Sets the frame pacing when its scene opens.</summary>
public sealed class Bootstrapper : Component
{
    /// <summary>Frames a second.</summary>
    [Authored] public int targetFrameRate = 60;

    /// <summary>How frames keep step with the display.</summary>
    [Authored] public VSyncType vSyncCount;

    public enum VSyncType
    {
        DontSync = 0,
        EveryVBlank = 1,
        EverySecondVBlank = 2,
    }

    protected override void Created()
    {
        Screen.VSyncCount = (int)vSyncCount;
        Screen.TargetFrameRate = targetFrameRate;
    }
}
