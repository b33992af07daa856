namespace Corvane.Game.Core;

/// <summary>
/// The level and attribute table of a unit, hero record or projectile. While it has an owner it answers with the
/// owner's numbers, so a shot in flight uses what its shooter has now.
/// </summary>
public class AttributeController : Component, IReusable
{
    /// <summary>Keeps the owner's numbers when the owner goes away: the keys of the starting list, or all of them.</summary>
    [Authored] public bool isSnapshot;

    /// <summary>The level as an index: 0 is the first.</summary>
    [Authored] public int level;

    /// <summary>The attributes to begin with; repeated keys add up.</summary>
    [Authored] public List<AttKeyValue> startingKeyValues = [];

    /// <summary>Attribute keys that a kit or an item adds to the shared ones; <c>check</c> accepts them in any content.</summary>
    [Authored] public List<string> ownKeys = [];

    /// <summary>The controller to read attributes and level from for as long as it exists.</summary>
    [Authored] public AttributeController? ownerAttributeController;

    // Entries are never removed one by one, so the table enumerates in the order its keys arrived.
    private Dictionary<string, AttributeValue> attributeValues = [];

    private AttributeController? forwardedOwner;

    /// <summary>The owner that the controller was made with, which a reused copy goes back to.</summary>
    private AttributeController? firstOwner;

    /// <summary>Those that pass this one's changes on: not listeners of the event, which would be copied at every shot.</summary>
    private readonly Followers<AttributeController> followers = new();
    private readonly FollowerLink<AttributeController> following;

    public AttributeController() => following = new(this);

    public event Action<string>? OnAttributeChange;

    public event Action<int>? OnLevelChange;

    /// <summary>Raised when the entity dies, is removed or is switched off.</summary>
    public event Action? OnDeath;

    /// <summary>Whether the starting list has been put into the table; false on templates.</summary>
    public bool Initialized { get; private set; }

    public bool isBoss { get; private set; }

    public virtual List<AttKeyValue> GetStartingKeyValues() => startingKeyValues;

    /// <summary>The controller's own table, whatever its owner holds.</summary>
    public virtual Dictionary<string, AttributeValue> GetAttributeValues() => attributeValues;

    public virtual AttributeValue GetAttribute(string key) =>
        ownerAttributeController.Exists() ? ownerAttributeController.GetAttribute(key) : attributeValues.GetValueOrDefault(key);

    public int GetLevel() => ownerAttributeController.Exists() ? ownerAttributeController.GetLevel() : level;

    public List<AttKeyValue> GetAttributeValuesList() => [.. attributeValues.Select(entry => new AttKeyValue(entry.Key, entry.Value))];

    public List<AttKeyValue> GetSavableData() => GetAttributeValuesList();

    public void LoadSavableData(IEnumerable<AttKeyValue>? saved)
    {
        attributeValues.Clear();
        foreach (AttKeyValue pair in saved ?? [])
        {
            attributeValues[pair.Key] = pair.Value;
        }
    }

    /// <summary>Adds to an attribute and rounds its flat part to two decimals.</summary>
    public void AddAttributeValue(string key, AttributeValue value)
    {
        AttributeValue sum = attributeValues.GetValueOrDefault(key) + value;
        sum.Flat = MathF.Round(sum.Flat * 100f) / 100f;
        SetAttribute(key, sum);
    }

    public void AddAttributeValue(AttKeyValue pair) => AddAttributeValue(pair.Key, pair.Value);

    public void AddAttributeValue(string key, float flat) => AddAttributeValue(key, new AttributeValue(flat, 0f));

    public void RemoveAttributeValue(string key, AttributeValue value)
    {
        if (attributeValues.TryGetValue(key, out AttributeValue stored))
        {
            SetAttribute(key, stored - value);
        }
    }

    public void RemoveAttributeValue(AttKeyValue pair) => RemoveAttributeValue(pair.Key, pair.Value);

    public void SetAttribute(string key, AttributeValue value)
    {
        attributeValues[key] = value;
        TriggerAttributeChange(key);
    }

    public void ClearAllAttributes() => attributeValues.Clear();

    /// <summary>Adds the other's own table without announcing the keys, and rises to its level if that is higher.</summary>
    public void AddFullAttributes(AttributeController other, float scale)
    {
        if (GetLevel() < other.GetLevel())
        {
            SetLevel(other.GetLevel());
        }

        AddFullAttributes(other.GetAttributeValuesList(), scale, triggerChange: false);
    }

    public void AddFullAttributes(IEnumerable<AttKeyValue> pairs, float scale, bool triggerChange)
    {
        foreach (AttKeyValue pair in pairs)
        {
            attributeValues[pair.Key] = attributeValues.GetValueOrDefault(pair.Key) + (pair.Value * scale);
            if (triggerChange)
            {
                TriggerAttributeChange(pair.Key);
            }
        }
    }

    public void CloneAttributes(AttributeController other, float scale) => CloneAttributes(other.attributeValues, scale, other.GetLevel());

    /// <summary>Replaces the whole table and the level. Only the level change is announced.</summary>
    public void CloneAttributes(Dictionary<string, AttributeValue> copyDict, float scale, int level)
    {
        attributeValues = copyDict.ToDictionary(entry => entry.Key, entry => entry.Value * scale);
        SetLevel(level);
    }

    /// <summary>Clones the listed keys at the given level, or with no keys the whole table at the other's level.</summary>
    public void CloneAttributes(IReadOnlyList<string> keys, AttributeController other, float scale, int level)
    {
        if (keys.Count == 0)
        {
            CloneAttributes(other, scale);
        }
        else
        {
            CloneAttributes(keys.Distinct().ToDictionary(key => key, other.GetAttribute), scale, level);
        }
    }

    public void SetLevel(int newLevel)
    {
        level = newLevel;
        OnLevelChange?.Invoke(newLevel);
    }

    public void SetNewOwner(AttributeController? newOwner)
    {
        ownerAttributeController = newOwner;
        SetUpOwner();
    }

    /// <summary>Adds to the starting list of a template; the table is left alone.</summary>
    public void StartingValuesAdd(AttKeyValue pair)
    {
        if (FindStartingValue(pair.Key) is { } entry)
        {
            entry.Value += pair.Value;
        }
        else
        {
            startingKeyValues.Add(new AttKeyValue(pair));
        }
    }

    public void StartingValuesRemove(AttKeyValue pair)
    {
        if (FindStartingValue(pair.Key) is not { } entry)
        {
            return;
        }

        entry.Value -= pair.Value;
        if (entry.Value.IsClear())
        {
            startingKeyValues.Remove(entry);
        }
    }

    public float CalculateCooldown(float baseCooldown) =>
        CooldownHelper.CalculateCooldown(baseCooldown, GetAttribute(AttributeConstants.Cooldown), isBoss);

    /// <summary>The cooldown under the sum of the listed attributes.</summary>
    public float CalculateCooldown(float baseCooldown, IReadOnlyList<string> scales)
    {
        AttributeValue total = default;
        for (int i = 0; i < scales.Count; i++)
        {
            total += GetAttribute(scales[i]);
        }

        return CooldownHelper.CalculateCooldown(baseCooldown, total, isBoss);
    }

    public float CalculateCooldown(AttributeValue baseCooldown) => CalculateCooldown(baseCooldown.Value);

    public float CalculateCooldown(AttributeValue baseCooldown, IReadOnlyList<string> scales) => CalculateCooldown(baseCooldown.Value, scales);

    public void TriggerAttributeChange(string key)
    {
        OnAttributeChange?.Invoke(key);
        for (var link = followers.First; link is not null; link = link.Later)
        {
            link.Follower.TriggerAttributeChange(key);
        }
    }

    public void PrintStats()
    {
        Log.Info($"Level: {level + 1}");
        foreach (AttKeyValue pair in GetAttributeValuesList())
        {
            Log.Info(pair.ToString());
        }

        if (ownerAttributeController.Exists())
        {
            Log.Info("Owner:");
            ownerAttributeController.PrintStats();
        }
    }

    public List<string> PrintStartingValues() => [.. startingKeyValues.Select(pair => pair.ToString())];

    public void AddDebug() => AddAttributeValue("debug", 1f);

    /// <summary>A reused shot begins with its own starting list again, and the owner it was made with.</summary>
    public virtual void Reuse(Component template)
    {
        var original = (AttributeController)template;
        (isSnapshot, level, ownerAttributeController) = (original.isSnapshot, original.level, firstOwner);
        attributeValues.Clear();
        SetUpOwner();
        if (!isSnapshot)
        {
            foreach (AttKeyValue pair in startingKeyValues)
            {
                AddAttributeValue(pair);
            }
        }
    }

    protected override void Created()
    {
        firstOwner = ownerAttributeController;
        SetUpOwner();
        if (isSnapshot)
        {
            return;
        }

        foreach (AttKeyValue pair in startingKeyValues)
        {
            AddAttributeValue(pair);
        }

        EntityController? entity = this.GetComponentPlugged<EntityController>();
        isBoss = entity.Exists() && entity.IsOfTag(UnitTags.Boss);
        Initialized = true;
    }

    protected override void Enabled()
    {
        if (ownerAttributeController.Exists())
        {
            forwardedOwner = ownerAttributeController;
            following.Join(forwardedOwner.followers);
        }
    }

    protected override void Disabled()
    {
        OnDeath?.Invoke();
        following.Leave();

        if (isSnapshot && ownerAttributeController.Exists())
        {
            ownerAttributeController.OnDeath -= TakeSnapshot;
        }
    }

    private AttKeyValue? FindStartingValue(string key) => startingKeyValues.Find(entry => entry.Key == key);

    private void SetUpOwner()
    {
        if (!ownerAttributeController.Exists())
        {
            return;
        }

        SetLevel(ownerAttributeController.GetLevel());
        if (isSnapshot)
        {
            ownerAttributeController.OnDeath -= TakeSnapshot;
            ownerAttributeController.OnDeath += TakeSnapshot;
        }
    }

    private void TakeSnapshot()
    {
        if (!ownerAttributeController.Exists())
        {
            return;
        }

        AttributeController owner = ownerAttributeController;
        if (startingKeyValues.Count == 0)
        {
            // Let go first: the levels compared must be this controller's own and the owner's.
            ownerAttributeController = null;
            AddFullAttributes(owner, 1f);
            return;
        }

        foreach (AttKeyValue pair in startingKeyValues)
        {
            AddAttributeValue(pair.Key, owner.GetAttribute(pair.Key));
        }

        ownerAttributeController = null;
    }
}
