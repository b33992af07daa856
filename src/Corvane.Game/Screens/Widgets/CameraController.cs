namespace Corvane.Game.Screens;

/// <summary>Sizes the camera so that the arena's whole width is in view, however narrow the view is.</summary>
public sealed class CameraController : Component
{
    private const float Widest = 16f / 9f;

    public static CameraController? Instance { get; private set; }

    public static float HalfHeightFor(float aspect) => Camera.DefaultHalfHeight * (Widest / Math.Clamp(aspect, 1f / Widest, Widest));

    protected override void Started() => Instance = this;

    protected override void FrameStep() => Camera.Main.HalfHeight = HalfHeightFor(Screen.Aspect);
}
