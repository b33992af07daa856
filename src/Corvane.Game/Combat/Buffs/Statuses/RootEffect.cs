namespace Corvane.Game.Combat;

/// <summary>Keeps the target from moving.</summary>
public sealed class RootEffect : CrowdControlEffect
{
    /// <summary>Seconds; -1 lasts until removed.</summary>
    [Authored] public float durationBaseNew = -1f;

    /// <summary>Outdated: set <see cref="durationBaseNew"/> instead.</summary>
    [Authored] public AttributeValue durationBase;

    /// <summary>Whether others cannot push the target either.</summary>
    [Authored] public bool hardStop;

    /// <summary>Whether bosses are left alone.</summary>
    [Authored] public bool ignoreBoss;

    /// <summary>An id other than "Root", for a root that is removed by name.</summary>
    [Authored] public string overrideBuffID = "";

    protected override void Started()
    {
        if (durationBase.Value != 0f)
        {
            durationBaseNew = durationBase.Value;
            Log.Info($"DEPRECATED DURATION AS ATTVALUE {SceneObject.Name}");
        }
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (ignoreBoss && target.IsBoss())
        {
            return;
        }

        var root = SpareBuffs.Take<RootBuff>();
        (root.Duration, root.HardStop, root.Sprite) = (SecondsOn(target, durationBaseNew), hardStop, buffIcon);
        if (overrideBuffID.Length > 0)
        {
            root.Id = overrideBuffID;
        }

        buffs.ReceiveBuff(root, owner);
    }
}
