/*
 * Starts one endless tween per halo and kills both when the component is destroyed.
 */
namespace Corvane.Game.Fights;

/// <summary>Turns a god's two halos for ever, one each way.</summary>
public sealed class DreekHaloSpin : Component
{
    private const float TurnSeconds = 3f;

    [Authored] public Transform rightHalo = null!;
    [Authored] public Transform leftHalo = null!;
    [Authored] public Ease ease = Ease.InOutSine;

    protected override void Started()
    {
        // A full 360 degrees ends at the starting angle, so the turn closes without a visible
        // jump.
        rightHalo.TweenLocalAngle(rightHalo.LocalAngle + 360f, TurnSeconds).WithEase(ease).Looping();
        leftHalo.TweenLocalAngle(leftHalo.LocalAngle - 360f, TurnSeconds).WithEase(ease).Looping();
    }

    protected override void Destroyed()
    {
        // Either halo may already be gone by now.
        rightHalo.OrNull()?.KillTweens();
        leftHalo.OrNull()?.KillTweens();
    }
}
