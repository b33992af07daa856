namespace Corvane.Game.Heroes;

/// <summary>Lets a barrage's visual outlive the barrage, and play its closing animation.</summary>
public sealed class BarrageEndAnim : Component
{
    /// <summary>Receives the trigger "EndAnim".</summary>
    [Authored] public Animator? animator;

    /// <summary>Seconds until it closes.</summary>
    [Authored] public float timeForEndAnim = 4f;

    protected override void Started() => StartRoutine(BrumelExtensions.WaitXSeconds(Close, timeForEndAnim));

    private void Close()
    {
        SceneObject.SetParent(null);
        animator.OrNull()?.SetTrigger("EndAnim");
    }
}
