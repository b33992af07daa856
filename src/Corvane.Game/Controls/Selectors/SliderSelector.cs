namespace Corvane.Game.Controls;

/// <summary>For a slider from 0 to 1, which the gamepad then moves in fine steps.</summary>
public sealed class SliderSelector : StateSelector
{
    [Authored] public Slider slider = null!;

    protected override PointerStateBase CreateState() => new SliderInputState(SceneObject, slider);
}
