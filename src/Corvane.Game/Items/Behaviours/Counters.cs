namespace Corvane.Game.Items;

/// <summary>A number on one of a unit's buff icons.</summary>
public static class Counters
{
    /// <summary>The icon is added if it is not there yet, and jumps when the number has changed if asked to.</summary>
    public static void ShowCounter(this BuffController buffs, string id, Sprite? sprite, int count, bool jiggles = false)
    {
        if (!buffs.HasBuff(id))
        {
            buffs.ReceiveBuff(new EmptyBuff(id, sprite));
        }

        buffs.RequestBuffIcon(id)?.SetCounter(count, jiggles);
    }
}
