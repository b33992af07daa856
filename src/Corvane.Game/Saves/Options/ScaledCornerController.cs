namespace Corvane.Game.Saves;

/// <summary>Marks where the tooltip stands when the text is too large for it to follow the pointer.</summary>
public sealed class ScaledCornerController : Component
{
    public static ScaledCornerController? Instance { get; private set; }

    protected override void Created() => Instance = this;
}
