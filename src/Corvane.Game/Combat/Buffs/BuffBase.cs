namespace Corvane.Game.Combat;

/// <summary>A state on a unit, good or bad. Each application is a new object; most buffs derive from <see cref="TimedBuff"/>.</summary>
public abstract class BuffBase
{
    /// <summary>A unit holds at most one buff of an id, and an id belongs to one class.</summary>
    public string Id { get; set; } = "";

    /// <summary>The icon's picture; without one most buffs show no icon.</summary>
    public Sprite? Sprite { get; set; }

    internal bool IsEnding { get; set; }

    /// <summary>Taken from <see cref="SpareBuffs"/>, to which it goes back unless it keeps itself out.</summary>
    internal bool IsSpare { get; set; }

    /// <summary>Waiting among the spares.</summary>
    internal bool IsResting { get; set; }

    /// <summary>Applies the buff to a unit that has none of this id, and answers whether it took hold.</summary>
    public abstract bool Activate(BuffController buffController, EntityController? owner);

    /// <summary>Merges a later application, always one of this buff's class, which is then dropped.</summary>
    public abstract void Stack(BuffBase newInstance);

    public abstract void Deactivate();

    /// <summary>Forgets what the last application left behind, before the buff waits among the spares.</summary>
    internal virtual void Clear() => Sprite = null;
}
