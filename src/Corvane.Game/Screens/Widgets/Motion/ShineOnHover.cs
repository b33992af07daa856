namespace Corvane.Game.Screens;

/// <summary>Makes a picture gleam when the pointer arrives, also while the game is paused.</summary>
public sealed class ShineOnHover : ShineSweep, IPointerEnter
{
    public void OnPointerEnter(PointerEvent pointer) => Sweep();

    protected override void FrameStep() => Slide(Time.RealDelta);
}
