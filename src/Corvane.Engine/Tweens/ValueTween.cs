namespace Corvane.Engine;

/// <summary>Moves one value to another. The start is read when the tween begins, unless <see cref="From"/> gives one.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, T, float, T> blend;
    private readonly T to;
    private T? from;
    private Ease ease = Ease.OutQuad;
    private int flashes = 1;

    internal ValueTween(ISceneNode? target, Func<T> read, Action<T> write, Func<T, T, float, T> blend, T to, float seconds)
        : base(target)
    {
        (this.read, this.write, this.blend, this.to) = (read, write, blend, to);
        Duration = Math.Max(0, seconds);
    }

    private protected override double Duration { get; }

    /// <summary>Starts from this value, which is applied at once, whatever the delay.</summary>
    public ValueTween<T> From(T value)
    {
        from = value;
        write(value);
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
        flashes = Math.Max(1, count);
        return WithEase(Ease.OutFlash);
    }

    private protected override void Begin() => from ??= read();

    private protected override void Show(double time) =>
        write(time >= Duration ? to : blend(from!.Value, to, ease.At((float)(time / Duration), flashes)));

    private protected override void Rewind() => write(from!.Value);
}
