namespace Corvane.Game.Combat;

/// <summary>Holds a unit's buffs, one per id, and the icons that show them.</summary>
public sealed class BuffController : Component
{
    /// <summary>Exactly what counts as a debuff; everything else survives a cleanse.</summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> Debuffs =
        ["ImpBurn", "PyroBurn", "HopliteBreak", "Frostbite", "Bleed", "HuntressHunted", "ThePlague2"];

    /// <summary>What icons are made from. Without it the unit shows none.</summary>
    [Authored] public BuffIcon? iconTemplate;

    /// <summary>The row over the unit in which the icons stand.</summary>
    [Authored] public UiRect? rectTransform;

    /// <summary>
    /// A unit seldom holds more buffs at once than this. The room is taken with the unit, so that its first buffs,
    /// which may come in the thick of a fight, make no garbage.
    /// </summary>
    private const int UsualBuffs = 4;

    private readonly Dictionary<string, BuffBase> buffs = new(UsualBuffs);
    private readonly Dictionary<string, BuffIcon> buffIcons = new(UsualBuffs);
    private bool keepsSpares;
    private bool keepsIcon;

    /// <summary>The plague watches each unit it lands on for the cure, and lands on new units all fight long.</summary>
    private readonly ListenerList<BuffBase> received = new();

    public event Action<BuffBase>? OnBuffReceive
    {
        add => received.Add(value);
        remove => received.Remove(value);
    }

    /// <summary>Raised with the arriving buff, not the stored one.</summary>
    public event Action<BuffBase>? OnBuffStack;

    public event Action<BuffBase>? OnBuffRemove;

    /// <summary>
    /// Each unit brings the buffs of a stun with it to the spares, and an icon for the icons that wait between buffs, and
    /// room in its row for its usual buffs' icons. Otherwise a crowd made new ones whenever more of its units were
    /// stunned, or showed an icon, at a time than ever before, as when a stun first caught a bigger throng far into a
    /// long fight. It brings an Imp's mark too, which stays on a unit until the unit dies, so that a crowd that is
    /// never killed needs one for each unit it has marked so far. It brings an Imp's burn and a block as well: a crowd
    /// may burn all at once, and a shield raised covers everyone near it, and the first time more units burned, or were
    /// covered, at once than ever before, new ones were made in the middle of a fight.
    /// </summary>
    protected override void Created()
    {
        Stuns.KeepSpares();
        SpareBuffs.Keep<ImpExplosionBuff>();
        SpareBuffs.Keep<ImpDoTBuff>();
        SpareBuffs.Keep<BlockBuff>();
        keepsSpares = true;
        if (iconTemplate.Exists() && rectTransform.Exists())
        {
            World.KeepSpare(iconTemplate.SceneObject);
            rectTransform.SceneObject.MakeRoomForChildren(UsualBuffs);
            keepsIcon = true;
        }
    }

    /// <summary>
    /// Leaves what the unit brought for the next that comes, so that the spares keep up with the most units there were at
    /// once: a summon or clone in the place of one that went, all fight long, would otherwise make them anew each time.
    /// </summary>
    protected override void Destroyed()
    {
        if (keepsSpares)
        {
            Stuns.ReleaseSpares();
            SpareBuffs.Release<ImpExplosionBuff>();
            SpareBuffs.Release<ImpDoTBuff>();
            SpareBuffs.Release<BlockBuff>();
            if (GetBuff<ImpExplosionBuff>(nameof(BuffId.ImpExplosion)) is { } mark)
            {
                buffs.Remove(mark.Id);
                mark.Leave();
            }
        }

        if (keepsIcon && iconTemplate.Exists())
        {
            World.ReleaseSpare(iconTemplate.SceneObject);
        }
    }

    public void ReceiveBuff(BuffBase buff, EntityController? owner = null)
    {
        if (!buffs.TryGetValue(buff.Id, out var stored))
        {
            if (buff.Activate(this, owner))
            {
                buffs[buff.Id] = buff;
                received.Invoke(buff);
                return;
            }
        }
        else if (stored.GetType().IsInstanceOfType(buff))
        {
            stored.Stack(buff);
            OnBuffStack?.Invoke(buff);
        }
        else
        {
            Log.Warning($"Dropped a {buff.GetType().Name} on {SceneObject.Name}: its id '{buff.Id}' is held by a {stored.GetType().Name}.");
        }

        SpareBuffs.GiveBack(buff);
    }

    public bool HasBuff(string buffId) => buffs.ContainsKey(buffId);

    public bool TryGetBuff(string buffId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BuffBase? buff) => buffs.TryGetValue(buffId, out buff);

    /// <summary>The buff of an id, if it is there and of that class.</summary>
    public T? GetBuff<T>(string buffId) where T : BuffBase => buffs.GetValueOrDefault(buffId) as T;

    public void RemoveBuff(string buffId)
    {
        if (!buffs.TryGetValue(buffId, out var buff) || buff.IsEnding)
        {
            return;
        }

        buff.IsEnding = true;
        try
        {
            RemoveBuffIcon(buffId);
            buff.Deactivate();
        }
        finally
        {
            buffs.Remove(buffId);
            buff.IsEnding = false;
        }

        OnBuffRemove?.Invoke(buff);
        SpareBuffs.GiveBack(buff);
    }

    /// <summary>Removes this very buff, and leaves a later one of the same id alone.</summary>
    public void RemoveBuff(BuffBase buff)
    {
        if (buffs.GetValueOrDefault(buff.Id) == buff)
        {
            RemoveBuff(buff.Id);
        }
    }

    /// <summary>Removes the debuffs or, when <paramref name="hard"/>, every buff.</summary>
    public void ClearDebuffs(bool hard)
    {
        foreach (string id in hard ? [.. buffs.Keys] : Debuffs)
        {
            RemoveBuff(id);
        }
    }

    /// <summary>Cleanses the unit; for binding to a developer's button.</summary>
    public void Test() => ClearDebuffs(hard: false);

    /// <summary>
    /// The icon of an id, made on first request. Null on a unit that shows no icons. Icons of buffs that have ended
    /// wait for the next buff of any unit, since buffs come and go all fight long, and new units come with none.
    /// </summary>
    public BuffIcon? RequestBuffIcon(string buffId)
    {
        if (!buffIcons.TryGetValue(buffId, out var icon) && iconTemplate.Exists() && rectTransform.Exists())
        {
            icon = buffIcons[buffId] = World.SpawnReused(iconTemplate.SceneObject, rectTransform.SceneObject).Require<BuffIcon>();
            icon.SceneObject.SetActive(true);
        }

        return icon.OrNull();
    }

    /// <summary>The icon leaves the row at the end of the frame, before the row is laid out and drawn.</summary>
    public void RemoveBuffIcon(string buffId)
    {
        if (buffIcons.Remove(buffId, out var icon) && icon.Exists())
        {
            icon.Retire();
        }
    }
}
