namespace Corvane.Game.Screens;

/// <summary>Lets its object hover gently.</summary>
public sealed class CrownFloaty : Component
{
    protected override void Started() => Transform.TweenY(Transform.Position.Y + 0.05f, 0.7f).WithEase(Ease.InOutSine).Looping(LoopMode.Yoyo);
}
