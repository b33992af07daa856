/*
 * Moves one value of a target from a start to an end, through delegates or, for the values in
 * TweenedValue, by reading and writing the target directly. Take pops an instance from a stack of
 * spares, restarts it through the base class and overwrites its settings, which the chained calls
 * then adjust. While it plays, Begin settles the start, Show writes the eased blend and Rewind
 * writes the start again. Recycle returns the instance to the stack, so a reference kept longer
 * may come to mean another tween.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Moves one value to another. The start is read when the tween begins, unless <see cref="From"/> gives one.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    /// <summary>
    /// Static fields of a generic type exist once per T, so float and Vector2 tweens have separate
    /// spares and separate counts.
    /// </summary>
    private static readonly Stack<ValueTween<T>> Spare = new();
    private static int made;

    private Func<T>? read;
    private Action<T>? write;
    private Func<T, T, float, T>? blend;
    private TweenedValue tweened;
    private T to;
    private T? from;
    private Ease ease;
    private int flashes;
    private double duration;

    private ValueTween()
    {
    }

    private protected override double Duration => duration;

    /// <summary>Starts from this value, which is applied at once, whatever the delay.</summary>
    public ValueTween<T> From(T value)
    {
        // With a start kept here, Begin reads nothing, so a custom tween needs its read delegate
        // only when From is not called.
        from = value;
        Write(value);
        return this;
    }

    public ValueTween<T> WithEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Blinks: reaches the end value so many times, returning to the start in between.</summary>
    public ValueTween<T> WithFlashes(int count)
    {
        // A count of 0 or less becomes 1. Calling WithEase afterwards replaces the flash curve but
        // leaves the count.
        flashes = Math.Max(1, count);
        return WithEase(Ease.OutFlash);
    }

    /// <summary>A tween of a value that the engine knows how to read and write on the target, made without any delegate.</summary>
    internal static ValueTween<T> Take(ISceneNode target, TweenedValue value, T to, float seconds) => Take(target, null, null, null, to, seconds, value);

    /// <param name="blend">How to mix two values; null for the plain straight line between them.</param>
    internal static ValueTween<T> Take(
        ISceneNode? target, Func<T>? read, Action<T>? write, Func<T, T, float, T>? blend, T to, float seconds, TweenedValue value = TweenedValue.Custom)
    {
        if (Spare.Count == 0)
        {
            // The batch size is worked out once, before the loop raises made. It has to be at
            // least one, or the Pop below throws on an empty stack.
            for (int count = SparesToMake(made); count > 0; count--, made++)
            {
                Spare.Push(new ValueTween<T>());
            }
        }

        // A reused instance still holds settings of its last use, so all of them are overwritten
        // here. Negative seconds become 0, which makes Show write the end value straight away.
        var tween = Spare.Pop().Reused(target);
        (tween.read, tween.write, tween.blend, tween.tweened, tween.to) = (read, write, blend, value, to);
        (tween.from, tween.ease, tween.flashes, tween.duration) = (null, Ease.OutQuad, 1, Math.Max(0, seconds));
        return tween;
    }

    /// <summary>
    /// Makes spares until that many wait. They are counted as they wait, not as they were made: these outlive a restart
    /// of the game in one process, which drops whatever was playing then.
    /// </summary>
    internal static void Reserve(int count)
    {
        // With 4 waiting, a count of 10 makes 6 more and raises made by 6, which then counts
        // towards the size of later batches.
        for (; Spare.Count < count; made++)
        {
            Spare.Push(new ValueTween<T>());
        }
    }

    /// <summary>
    /// Dropping the delegates lets go of whatever they captured while the spare waits. This must
    /// run once per use: pushed twice, one instance would be handed to two callers.
    /// </summary>
    internal override void Recycle()
    {
        base.Recycle();
        (read, write, blend) = (null, null, null);
        Spare.Push(this);
    }

    private protected override void Begin() => from ??= Read();

    /// <summary>
    /// At or past the end the end value itself is written, so neither rounding nor the ease curve
    /// shifts it, and a duration of 0 never reaches the division. With a duration of 2, time 0.5
    /// asks the ease for its value at 0.25.
    /// </summary>
    private protected override void Show(double time) =>
        Write(time >= Duration ? to : Blend(from!.Value, to, ease.At((float)(time / Duration), flashes)));

    private protected override void Rewind() => Write(from!.Value);

    /// <summary>
    /// Reinterprets the bits without converting, checking or boxing. T must really be the other
    /// type: a tween of X, for example, has to be a ValueTween of float.
    /// </summary>
    private static TOut As<TOut>(T value) => Unsafe.As<T, TOut>(ref value);

    private static T Of<TIn>(TIn value) => Unsafe.As<TIn, T>(ref value);

    private ValueTween<T> Reused(ISceneNode? target)
    {
        PlayAnew(target);
        return this;
    }

    private T Blend(T a, T b, float share)
    {
        if (blend is not null)
        {
            return blend(a, b, share);
        }

        // Has to come before the float case, which would match too: angles move by the difference
        // that AngleBetween gives, not by plain subtraction.
        if (tweened is TweenedValue.Angle or TweenedValue.LocalAngle)
        {
            return Of(As<float>(a) + (Maths.AngleBetween(As<float>(a), As<float>(b)) * share));
        }

        if (typeof(T) == typeof(float))
        {
            return Of(float.Lerp(As<float>(a), As<float>(b), share));
        }

        if (typeof(T) == typeof(Vector2))
        {
            return Of(Vector2.Lerp(As<Vector2>(a), As<Vector2>(b), share));
        }

        if (typeof(T) == typeof(Engine.Colour))
        {
            return Of(Engine.Colour.Lerp(As<Engine.Colour>(a), As<Engine.Colour>(b), share));
        }

        throw new NotSupportedException($"No blend for {typeof(T).Name}.");
    }

    private T Read() => tweened switch
    {
        TweenedValue.Custom => read!(),
        TweenedValue.Position => Of(Transformed.Position),
        TweenedValue.X => Of(Transformed.Position.X),
        TweenedValue.Y => Of(Transformed.Position.Y),
        TweenedValue.LocalPosition => Of(Transformed.LocalPosition),
        TweenedValue.LocalX => Of(Transformed.LocalPosition.X),
        TweenedValue.LocalY => Of(Transformed.LocalPosition.Y),
        TweenedValue.Scale => Of(Transformed.Scale),
        TweenedValue.Angle => Of(Transformed.Angle),
        TweenedValue.LocalAngle => Of(Transformed.LocalAngle),
        TweenedValue.AnchoredPosition => Of(Rect.AnchoredPosition),
        TweenedValue.AnchoredX => Of(Rect.AnchoredPosition.X),
        TweenedValue.AnchoredY => Of(Rect.AnchoredPosition.Y),
        TweenedValue.PivotY => Of(Rect.Pivot.Y),
        TweenedValue.Size => Of(Rect.Size),
        TweenedValue.Colour => Of(Tinted.Colour),
        TweenedValue.Alpha => Of(Tinted.Colour.A),
        TweenedValue.Fill => Of(((Image)Target!).FillAmount),
        _ => throw new NotSupportedException(tweened.ToString()),
    };

    private void Write(T value)
    {
        // The single-axis cases take the other axis afresh from the target at each write, so an X
        // and a Y tween can run on one target together. A new TweenedValue needs a case both here
        // and in Read.
        switch (tweened)
        {
            case TweenedValue.Custom: write!(value); break;
            case TweenedValue.Position: Transformed.Position = As<Vector2>(value); break;
            case TweenedValue.X: Transformed.Position = Transformed.Position with { X = As<float>(value) }; break;
            case TweenedValue.Y: Transformed.Position = Transformed.Position with { Y = As<float>(value) }; break;
            case TweenedValue.LocalPosition: Transformed.LocalPosition = As<Vector2>(value); break;
            case TweenedValue.LocalX: Transformed.LocalPosition = Transformed.LocalPosition with { X = As<float>(value) }; break;
            case TweenedValue.LocalY: Transformed.LocalPosition = Transformed.LocalPosition with { Y = As<float>(value) }; break;
            case TweenedValue.Scale: Transformed.Scale = As<Vector2>(value); break;
            case TweenedValue.Angle: Transformed.Angle = As<float>(value); break;
            case TweenedValue.LocalAngle: Transformed.LocalAngle = As<float>(value); break;
            case TweenedValue.AnchoredPosition: Rect.AnchoredPosition = As<Vector2>(value); break;
            case TweenedValue.AnchoredX: Rect.AnchoredPosition = Rect.AnchoredPosition with { X = As<float>(value) }; break;
            case TweenedValue.AnchoredY: Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = As<float>(value) }; break;
            case TweenedValue.PivotY: Rect.Pivot = Rect.Pivot with { Y = As<float>(value) }; break;
            case TweenedValue.Size: Rect.Size = As<Vector2>(value); break;
            case TweenedValue.Colour: Tinted.Colour = As<Engine.Colour>(value); break;
            case TweenedValue.Alpha: Tinted.Colour = Tinted.Colour.WithAlpha(As<float>(value)); break;
            case TweenedValue.Fill: ((Image)Target!).FillAmount = As<float>(value); break;
        }
    }

    private Transform Transformed => (Transform)Target!;

    private UiRect Rect => (UiRect)Target!;

    private ITinted Tinted => (ITinted)Target!;
}

/// <summary>What the engine's own tweens change on their target.</summary>
internal enum TweenedValue
{
    /// <summary>Read and written through the delegates given.</summary>
    Custom,
    /// <summary>
    /// From here to LocalAngle the target must be a Transform, since Read and Write cast it. Single
    /// axes and angles need a float T, the rest a Vector2.
    /// </summary>
    Position,
    X,
    Y,
    LocalPosition,
    LocalX,
    LocalY,
    Scale,
    Angle,
    LocalAngle,
    /// <summary>
    /// From here to Size the target must be a UiRect.
    /// </summary>
    AnchoredPosition,
    AnchoredX,
    AnchoredY,
    PivotY,
    Size,
    /// <summary>
    /// Colour and Alpha need an ITinted target, Fill an Image.
    /// </summary>
    Colour,
    Alpha,
    Fill,
}
