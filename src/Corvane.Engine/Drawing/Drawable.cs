namespace Corvane.Engine;

/// <summary>A component that adds to each frame's draw list while it is enabled. Ties in order go to the one enabled last.</summary>
public abstract class Drawable : Component
{
    [Authored]
    public SortingLayer SortingLayer { get; set; }

    /// <summary>The place within the sorting layer; higher is in front.</summary>
    [Authored]
    public int Order { get; set; }

    /// <summary>Whether it holds still on the screen while the camera shakes.</summary>
    public virtual bool IgnoresShake => false;

    /// <summary>True when there is plainly nothing to draw, which spares sorting it.</summary>
    internal virtual bool IsBlank => false;

    /// <summary>
    /// Whether it calls <see cref="Painter.Refilled"/> whenever it may stop being blank. A blank one is then left
    /// alone until it does, instead of being looked at again every frame, as the empty weapon of every unarmed unit was.
    /// </summary>
    internal virtual bool SaysWhenRefilled => false;

    /// <summary>Its place among the enabled drawables, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Its place among the drawables that the next sort must look at besides the last order, or -1.</summary>
    internal int WaitingSlot { get; set; } = -1;

    /// <summary>The sort groups above it, once looked for.</summary>
    internal GroupChain Groups { get; set; }

    /// <summary>Counts up as drawables are first enabled, or taken again as a retired copy, and settles ties in the order.</summary>
    internal uint Arrival { get; set; }

    /// <summary>The last sort of the drawables that took it.</summary>
    internal long SortedIn { get; set; }

    /// <summary>What it looked like when it was last drawn into the still ground, and in which paint.</summary>
    internal StillLook LastLook { get; set; }

    /// <inheritdoc cref="LastLook"/>
    internal long LastPaint { get; set; }

    /// <summary>Says whether it belongs to the still ground, which is drawn once for many frames, and what it draws if so.</summary>
    internal virtual bool LooksStill(out StillLook look)
    {
        look = default;
        return false;
    }

    /// <summary>Forgets what it keeps of its object's parts and of the objects above, which changed.</summary>
    internal virtual void ForgetParts() => Groups = default;

    /// <summary>The lines of the cache that a drawable's fields take up, of the larger ones at least.</summary>
    internal const int Lines = 4;

    /// <summary>Asks the processor for what drawing it will soon read, beyond the drawable itself.</summary>
    internal virtual void FetchParts() => Ahead.Fetch(Transform, Transform.Lines);

    /// <summary>Asks for what drawing it reads through the parts that <see cref="FetchParts"/> asked for, some entries later.</summary>
    internal virtual void FetchNearer() => Ahead.Fetch(Transform.Parent, Transform.Lines);

    /// <summary>Adds the drawable's triangles. The list comes with the world as its transform and no clip or mask.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>
    /// A retired copy taken again arrives anew when it is switched on, as a fresh copy would. Otherwise it kept its place
    /// from its first showing, under every equal shown since, and which of the waiting copies of a kind was handed out
    /// could be seen where two effects overlap.
    /// </summary>
    internal override void Rearm()
    {
        base.Rearm();
        Arrival = 0;
    }

    protected override void Enabled()
    {
        ForgetParts();
        Painter.Add(this);
    }

    protected override void Disabled() => Painter.Remove(this);
}
