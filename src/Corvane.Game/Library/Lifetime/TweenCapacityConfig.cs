namespace Corvane.Game.Library;

/// <summary>
/// Sets the tweens up once, on its first frame: room for 1250 running together and 125 sequences made up front.
/// Our tweens are always safe: an ended one is reused only behind handles that tell it from the tween they were given,
/// and one whose work fails is stopped and logged while the frame goes on. They log nothing but such errors, so
/// <see cref="hideStuff"/> leaves the log as it is.
/// </summary>
public sealed class TweenCapacityConfig : Component
{
    public const int TweenRoom = 1250;
    public const int SequenceRoom = 125;

    /// <summary>Keep the tweens' log to errors, which is all that they ever write.</summary>
    [Authored] public bool hideStuff;

    protected override void Started() => Tweens.SetCapacity(TweenRoom, SequenceRoom);
}
