namespace Corvane.Game.Screens;

/// <summary>Highlights a mode's card while it is near the middle of the screen.</summary>
public sealed class GameModeBtnFX : PulsingHighlight
{
    /// <summary>How near, as a share of the screen's width.</summary>
    [Authored] public float centralThreshold = 0.3f;

    protected override void FrameStep() => Show(MathF.Abs(Camera.Main.WorldToViewport(Pulsing.Position).X - 0.5f) < centralThreshold, Time.Now);
}
