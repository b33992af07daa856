namespace Corvane.Game.Combat;

/// <summary>A marker: it does nothing but show an icon and be found by its id.</summary>
public sealed class EmptyBuff : TimedBuff
{
    private readonly float duration;

    /// <summary>With a duration of 0 or less the marker lasts until it is removed.</summary>
    public EmptyBuff(string id, Sprite? sprite, float duration = 0f)
    {
        Id = id;
        Sprite = sprite;
        this.duration = MathF.Max(duration, 0f);
    }

    public override void Stack(BuffBase newInstance)
    {
        if (IsTimed)
        {
            ExtendTimer(((EmptyBuff)newInstance).duration);
        }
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
