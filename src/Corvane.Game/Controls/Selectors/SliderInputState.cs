/*
 * Directional input starts a routine that nudges the slider until it reaches an end, the input
 * changes or the state exits.
 */
namespace Corvane.Game.Controls;

/// <summary>Moves a slider for as long as left or right is held, also while the game is paused.</summary>
public sealed class SliderInputState(SceneObject element, Slider slider) : PointerStateBase(element)
{
    private const float Increment = 0.025f;
    private const float RepeatSeconds = 0.1f;

    private Routine? repeater;

    public override void ReceiveInput(InputAction action)
    {
        if (action != InputManager.PlayerControls.ShopActions.Directional)
        {
            return;
        }

        // Ending the earlier repeat first keeps a change of direction from running two at once; X
        // of 0 then starts none.
        Stop();
        if (action.Value.X != 0f)
        {
            slider.StepsItself = false;
            repeater = InputManager.Instance.StartRoutine(Repeat(MathF.Sign(action.Value.X)));
        }
    }

    public override void Exit()
    {
        // The routine runs on InputManager, so leaving this state must stop it explicitly.
        Stop();
        base.Exit();
    }

    private void Stop()
    {
        repeater?.Stop();
        slider.StepsItself = true;
    }

    private IEnumerator<Wait> Repeat(int direction)
    {
        while (slider.Share != (direction > 0 ? 1f : 0f))
        {
            // Ten steps a second of 0.025 cover about a quarter of the range.
            slider.Share += Increment * direction;
            yield return Wait.RealSeconds(RepeatSeconds);
        }
    }
}
