/*
 * Keeps an int and mirrors it on the icon that Begin shows. Later changes go through SetValue,
 * directly or by way of AddValue, which redraws the number or, at zero or below with RemoveOnZero
 * set, removes the buff. End passes the news to OnDeactivate.
 */
namespace Corvane.Game.Combat;

/// <summary>A number on an icon, driven by whoever gave the buff.</summary>
public sealed class GenericCounterBuff : TimedBuff
{
    public GenericCounterBuff(int counter, string id, Sprite? sprite)
    {
        this.counter = counter;
        Id = id;
        Sprite = sprite;
    }

    /// <summary>
    /// Setting this directly neither redraws the icon nor removes the buff; SetValue does that.
    /// </summary>
    public int counter { get; set; }

    public bool RemoveOnZero { get; set; } = true;

    /// <summary>The most that <see cref="AddValue"/> reaches; less than 1 for no limit.</summary>
    public int maxCounter { get; set; } = -1;

    public Action? OnDeactivate { get; set; }

    public void SetValue(int value, bool jiggleworthy)
    {
        counter = value;
        if (value <= 0 && RemoveOnZero)
        {
            Remove();
        }
        else
        {
            Icon.OrNull()?.SetCounter(value, jiggleworthy);
        }
    }

    /// <summary>
    /// From 4, adding 3 gives 5 with a maxCounter of 5, and 7 with -1. SetValue itself applies no
    /// maximum.
    /// </summary>
    public void AddValue(int value) => SetValue(maxCounter >= 1 ? Math.Min(counter + value, maxCounter) : counter + value, jiggleworthy: true);

    public void ClearCounter() => Icon.OrNull()?.HideCounter();

    public void ChangeSprite(Sprite? newSprite)
    {
        Sprite = newSprite;
        Icon.OrNull()?.SetUp(newSprite, jiggleworthy: true);
    }

    public void StartBlinking() => Icon.OrNull()?.StartBlinking();

    public void StopBlinking() => Icon.OrNull()?.StopBlinking();

    protected override bool Begin(EntityController? owner)
    {
        ShowIcon(Sprite);
        Icon.OrNull()?.SetCounter(counter, jiggleworthy: true);
        return true;
    }

    protected override void End() => OnDeactivate?.Invoke();
}
