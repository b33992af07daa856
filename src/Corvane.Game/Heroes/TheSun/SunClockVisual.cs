namespace Corvane.Game.Heroes;

/// <summary>The dial on the fight's screen: its inner disc turns once a cycle, and it wears the clock's skin.</summary>
public sealed class SunClockVisual : Component
{
    [Authored] public Image innerImage = null!;
    [Authored] public Image outerImage = null!;

    private SunClockManager? clock;

    protected override void Created() => clock = SunClockManager.Instance.OrNull();

    protected override void Enabled() => clock.OrNull()?.OnSkinChange += Dress;

    protected override void Disabled() => clock.OrNull()?.OnSkinChange -= Dress;

    protected override void FrameStep()
    {
        if (clock.Exists())
        {
            innerImage.Transform.LocalAngle = clock.GetCycleProgress() * 360f;
        }
    }

    private void Dress(SkinData skin)
    {
        innerImage.Sprite = skin.GetExtraSkin("TheSun_ClockInner", isShadow: false) ?? innerImage.Sprite;
        outerImage.Sprite = skin.GetExtraSkin("TheSun_ClockOuter", isShadow: false) ?? outerImage.Sprite;
    }
}
