namespace Corvane.Game.Screens;

/// <summary>Draws its image outside the mask it lies under instead of inside, which cuts a hole in it.</summary>
public sealed class ReverseImageMask : Component
{
    protected override void Created() => GetInParents<UiMask>()?.Inverted = true;
}
