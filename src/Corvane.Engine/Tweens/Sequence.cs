namespace Corvane.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. What is added belongs to the sequence: it follows the sequence's clock
/// and is no longer found through its own target. If that target is destroyed, the rest plays on.
/// </summary>
public sealed class Sequence : Tween
{
    private static readonly Stack<Sequence> Spare = new();
    private static int made;

    /// <summary>
    /// Room for what a sequence first holds. Spare sequences go from one use to another, and one that had held only a
    /// few would otherwise grow in the middle of a fight when it is first given a longer chain.
    /// </summary>
    private const int FirstRoom = 8;

    private readonly List<(double Start, Tween Tween)> entries = [];
    private double lastStart;
    private double end;
    private double shown;

    /// <param name="owner">The sequence dies with it, and is killed, paused and resumed through it.</param>
    public Sequence(ISceneNode? owner)
        : base(owner)
    {
    }

    private Sequence() => entries.Capacity = FirstRoom;

    private protected override double Duration => end;

    /// <summary>A sequence like a new one, made from one that has ended where there is one.</summary>
    public static Sequence Create(ISceneNode? owner)
    {
        if (Spare.Count == 0)
        {
            for (int count = SparesToMake(made); count > 0; count--, made++)
            {
                Spare.Push(new Sequence());
            }
        }

        var sequence = Spare.Pop();
        sequence.PlayAnew(owner);
        return sequence;
    }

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
        if (entries.Capacity == 0)
        {
            entries.Capacity = FirstRoom;
        }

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

    public Sequence AppendCallback(Action callback) => Append(Create(null).OnComplete(callback));

    /// <summary>Makes spares until that many sequences have been made in all.</summary>
    internal static void Reserve(int count)
    {
        for (; made < count; made++)
        {
            Spare.Push(new Sequence());
        }
    }

    /// <summary>What was added goes with it.</summary>
    internal override void Recycle()
    {
        base.Recycle();
        foreach (var (_, tween) in entries)
        {
            tween.Recycle();
        }

        entries.Clear();
        (lastStart, end, shown) = (0, 0, 0);
        Spare.Push(this);
    }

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
