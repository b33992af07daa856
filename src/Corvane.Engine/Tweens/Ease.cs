namespace Corvane.Engine;

/// <summary>How a change is spread over its time. "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Swings between start and end, coming to rest on the end. See <see cref="ValueTween{T}.WithFlashes"/>.</summary>
    OutFlash,
}
