namespace Corvane.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. What is added belongs to the sequence: it follows the sequence's clock
/// and is no longer found through its own target. If that target is destroyed, the rest plays on.
/// </summary>
/// <param name="owner">The sequence dies with it, and is killed, paused and resumed through it.</param>
public sealed class Sequence(ISceneNode? owner) : Tween(owner)
{
    private readonly List<(double Start, Tween Tween)> entries = [];
    private double lastStart;
    private double end;
    private double shown;

    private protected override double Duration => end;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = end;
        return Join(tween);
    }

    /// <summary>Plays a tween together with what was last appended, be it a tween or an interval.</summary>
    public Sequence Join(Tween tween)
    {
        if (double.IsInfinity(tween.Length))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence instead.", nameof(tween));
        }

        tween.IsNested = true;
        entries.Add((lastStart, tween));
        end = Math.Max(end, lastStart + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = end;
        end += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence(null).OnComplete(callback));

    private protected override void Show(double time)
    {
        // Where entries write the same value, the one nearest to the time shown must write last.
        var isForwards = time >= shown;
        shown = time;
        for (var i = 0; i < entries.Count && IsAlive; i++)
        {
            var (start, tween) = entries[isForwards ? i : entries.Count - 1 - i];
            tween.Seek(time - start);
        }
    }

    private protected override void Rewind() => Show(double.NegativeInfinity);
}
