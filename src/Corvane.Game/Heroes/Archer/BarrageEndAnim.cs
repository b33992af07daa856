namespace Corvane.Game.Heroes;

/// <summary>Closes a barrage's ring a while after it opened, before the barrage itself is gone.</summary>
public sealed class BarrageEndAnim : Component, IReusable
{
    /// <summary>Receives the trigger "EndAnim".</summary>
    [Authored] public Animator? animator;

    /// <summary>Seconds until it closes.</summary>
    [Authored] public float timeForEndAnim = 4f;

    private readonly DelayedCall closing;

    // Made with the ring, so that a pooled barrage closes without garbage.
    public BarrageEndAnim() => closing = new DelayedCall(Close);

    /// <summary>It holds nothing but its authored delay; the animator is its own copy's.</summary>
    public void Reuse(Component template) => timeForEndAnim = ((BarrageEndAnim)template).timeForEndAnim;

    protected override void Started() => closing.Run(this, timeForEndAnim);

    private void Close() => animator.OrNull()?.SetTrigger("EndAnim");
}
