namespace Corvane.Game.Combat;

/// <summary>Counts hits, over all targets, and passes each time the count is full.</summary>
public sealed class XHitsDoStuffEffect : PassFailEffect
{
    /// <summary>Which hit passes: 3 means every third.</summary>
    [Authored] public int HitsToTrigger = 3;

    private int hitsCurrent;

    /// <summary>Raised with the hits counted since the last one that passed.</summary>
    public event Action<int>? OnHitsChanged;

    protected override bool? Test(EntityController? target, EntityController? owner)
    {
        if (!target.Exists())
        {
            return null;
        }

        bool isCountedHit = hitsCurrent + 1 == HitsToTrigger;
        hitsCurrent = isCountedHit ? 0 : hitsCurrent + 1;
        OnHitsChanged?.Invoke(hitsCurrent);
        return isCountedHit;
    }
}
