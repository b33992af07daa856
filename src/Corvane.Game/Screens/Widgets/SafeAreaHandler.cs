namespace Corvane.Game.Screens;

/// <summary>Fits its rectangle to the part of the view that nothing hides. In a window that is all of it.</summary>
public sealed class SafeAreaHandler : Component
{
    protected override void Started() => (Rect.AnchorMin, Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
}
