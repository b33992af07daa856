namespace Corvane.Game.Combat;

/// <summary>A marker: it does nothing but show an icon and be found by its id.</summary>
public sealed class EmptyBuff : TimedBuff
{
    private float duration;

    /// <summary>With a duration of 0 or less the marker lasts until it is removed.</summary>
    public EmptyBuff(string id, Sprite? sprite, float duration = 0f) => (Id, Sprite, Duration) = (id, sprite, duration);

    /// <summary>For the spares, which are given their id, icon and duration as they are taken.</summary>
    public EmptyBuff()
    {
    }

    /// <summary>Seconds; 0 or less lasts until removed.</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(value, 0f);
    }

    public override void Stack(BuffBase newInstance)
    {
        if (IsTimed)
        {
            ExtendTimer(((EmptyBuff)newInstance).duration);
        }
    }

    internal override void Clear()
    {
        base.Clear();
        (Id, duration) = ("", 0f);
    }

    public void ChangeIcon(Sprite? newSprite)
    {
        Sprite = newSprite;
        Icon.OrNull()?.SetUp(newSprite, jiggleworthy: false);
    }

    protected override bool Begin(EntityController? owner)
    {
        StartTimer(duration);
        ShowIcon();
        return true;
    }
}
