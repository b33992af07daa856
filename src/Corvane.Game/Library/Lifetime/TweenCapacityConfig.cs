namespace Corvane.Game.Library;

/// <summary>
/// Sets the tweens up once, on its first frame: room for 1250 running together, and spares made up front for as many of
/// each kind as the busiest fight plays at once, with room to spare: a crowd of two hundred plays some four hundred
/// tweens together, and the spares of a kind that ran out were made only when it first got that busy, late in a long
/// fight. Our tweens are always safe: an ended one is reused only behind handles that tell it from the tween they were
/// given, and one whose work fails is stopped and logged while the frame goes on. They log nothing but such errors, so
/// <see cref="hideStuff"/> leaves the log as it is.
/// </summary>
public sealed class TweenCapacityConfig : Component
{
    public const int TweenRoom = 1250;
    public const int SequenceRoom = 256;

    /// <summary>Spares of tweens of a number, such as a fade; of a point, such as a move or a scale; and of a colour.</summary>
    public const int NumberRoom = 512, PointRoom = 192, ColourRoom = 96;

    /// <summary>Keep the tweens' log to errors, which is all that they ever write.</summary>
    [Authored] public bool hideStuff;

    protected override void Started()
    {
        Tweens.SetCapacity(TweenRoom, SequenceRoom);
        Tweens.KeepSpares<float>(NumberRoom);
        Tweens.KeepSpares<Vector2>(PointRoom);
        Tweens.KeepSpares<Colour>(ColourRoom);
    }
}
