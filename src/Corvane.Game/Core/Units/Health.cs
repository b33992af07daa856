using System.Globalization;

namespace Corvane.Game.Core;

/// <summary>
/// A unit's hit points. Every hit and heal passes through its converter chains, on which buffs, items and bosses hang
/// their shields and reactions, before it is applied.
/// </summary>
public sealed class Health : Component
{
    private const float ArmorWeight = 0.2f;
    private const float LowestMaximum = 5f;
    private const int BigHit = 10;

    /// <summary>
    /// Numbers below this many are written once, before any fight, since every blow of a fight shows one: written the
    /// first time each was shown, they made garbage in the thick of a fight until every one had come up.
    /// </summary>
    private const int KeptNumbers = 1000;

    private static readonly string[] PlainNumbers = Numbers("");
    private static readonly string[] BigNumbers = Numbers("!");
    private const float HeroDeathSlowSeconds = 0.8f;
    private const float HiddenCorpseSeconds = 20f;

    private static readonly Colour HealColour = new(0f, 1f, 0f, 1f);
    private static readonly Colour BigHitColour = new(1f, 0f, 0f, 1f);
    private static readonly Vector2 OffStage = new(99f);

    /// <summary>Played where the unit dies, in its main colour.</summary>
    [Authored] public Particles? deathParticles;

    /// <summary>Played when the unit dies.</summary>
    [Authored] public SoundClip? deathSFX;

    /// <summary>Maximum hit points at the first level, before the "hp" attribute.</summary>
    [Authored] public float max = 20f;

    /// <summary>Maximum hit points gained with each further level.</summary>
    [Authored] public float hpPerLevel = 5f;

    /// <summary>Keeps the dead unit, hidden, for a while, so that its shots and poisons still have an owner.</summary>
    [Authored] public bool hideDontKill;

    /// <summary>Where numbers appear; the unit's own position when empty.</summary>
    [Authored] public Transform? damageSpawnPoint;

    /// <summary>Shakes the camera when the unit dies.</summary>
    [Authored] public bool screenShakeOnDeath = true;

    /// <summary>A party hero, whose death slows time.</summary>
    [Authored] public bool IsHero;

    private readonly FloatingTextInfo floatingText = new() { Lifetime = 2f };

    /// <summary>
    /// The last number too large for the kept ones, and its text: a unit healed to full again and again, such as a
    /// summon its squad's call restores, shows the same large number each time, which is not spelt out anew.
    /// </summary>
    private (int Whole, string Text) lastLargeNumber = (0, "");
    private AttributeController attributeController = null!;
    private EntityController entityController = null!;
    private Colour mainColor;

    /// <summary>Any unit is about to be hit, before its converters; or has just lost a percentage.</summary>
    public static event Action<DamagePayload>? GlobalDamageBefore;

    /// <summary>A hit has come through a unit's converters and is about to be applied.</summary>
    public static event Action<DamagePayload>? GlobalDamageAfter;

    public static event Action<DamagePayload>? GlobalHealAfter;

    /// <summary>A unit's first frame.</summary>
    public static event Action<EntityController>? GlobalSpawn;

    // Statuses that land on a unit watch its health and its death while they last, and go from unit to unit all fight
    // long: listeners in lists with room come and go without garbage, as those of a plain event would not.
    private readonly ListenerList<float> changed = new();
    private readonly ListenerList<Health> died = new();

    /// <summary>Hit points lost, negative for heals. It comes before the death test, so a listener can still save the unit.</summary>
    public event Action<float>? OnChangedEvent
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    public event Action<Health>? OnDiedEvent
    {
        add => died.Add(value);
        remove => died.Remove(value);
    }

    /// <summary>This unit is about to be hit, before its converters.</summary>
    public event Action<DamagePayload>? OnBeforeCausingDamageTrigger;

    /// <summary>Armour runs at priority 0: higher priorities see the raw hit, lower ones what is left of it.</summary>
    public PriorityConverter<DamagePayload> OnBeforeDamageDealt { get; set; } = new();

    public PriorityConverter<DamagePayload> OnBeforeDamagePercentDealt { get; set; } = new();

    /// <summary>Heal power runs at priority 0 and heal reduction at -1.</summary>
    public PriorityConverter<DamagePayload> OnBeforeHealDealt { get; set; } = new();

    public PriorityConverter<DamagePayload> OnBeforeHealPercentDealt { get; set; } = new();

    public float totalMaxHealth { get; set; }

    public float current { get; set; }

    public bool IsDead { get; private set; }

    public float GetMax() => totalMaxHealth;

    public float GetCurrent() => current;

    public float GetPercentage() => totalMaxHealth == 0f ? 1f : current / totalMaxHealth;

    /// <summary>Sets both the maximum and the current hit points, silently.</summary>
    public void SetHealth(float value) => totalMaxHealth = current = value;

    /// <summary>Sets the current hit points, silently; it never kills.</summary>
    public void SetCurrent(float value, bool isPercentage) =>
        current = isPercentage ? totalMaxHealth * value : MathF.Max(0f, MathF.Min(value, totalMaxHealth));

    /// <summary>Recomputes the maximum when the key is "hp". The unit keeps its fraction of hit points.</summary>
    public void UpdateHealth(string key)
    {
        if (key != AttributeConstants.MaxHealth)
        {
            return;
        }

        float fraction = GetPercentage();
        float total = max + (hpPerLevel * attributeController.GetLevel()) + attributeController.GetAttribute(key);
        totalMaxHealth = total < max ? MathF.Max(LowestMaximum, total) : total;
        current = fraction * totalMaxHealth;
    }

    public DamagePayload TakeDamage(DamagePayload payload)
    {
        if (payload.Value <= 0f)
        {
            return payload;
        }

        payload.Target = entityController;
        GlobalDamageBefore?.Invoke(payload);
        OnBeforeCausingDamageTrigger?.Invoke(payload);
        payload = OnBeforeDamageDealt.Invoke(payload);
        if (payload.Value <= 0f)
        {
            return payload;
        }

        GlobalDamageAfter?.Invoke(payload);
        SpawnFloatingText(payload.Value);

        float before = current;
        current -= payload.Value;
        if (current <= 0f && !payload.IsLethal)
        {
            current = 1f;
        }

        changed.Invoke(before - current);
        DieIfSpent(payload);
        return payload;
    }

    public DamagePayload TakeHeal(DamagePayload payload)
    {
        if (payload.Value <= 0f || entityController.IsOfTag(UnitTags.NoHeal))
        {
            return payload;
        }

        payload = OnBeforeHealDealt.Invoke(payload);
        if (payload.Value <= 0f)
        {
            return payload;
        }

        GlobalHealAfter?.Invoke(payload);
        current = MathF.Min(current + payload.Value, totalMaxHealth);
        Announce(-payload.Value);
        return payload;
    }

    /// <summary>Takes a fraction of the maximum, or of the current hit points if so tagged, and at least one point. Armour does not count.</summary>
    public void RemovePercentage(DamagePayload payload)
    {
        payload = OnBeforeDamagePercentDealt.Invoke(payload);
        if (payload.Value <= 0f)
        {
            return;
        }

        float fractionLeft = payload.HasTag(DamagePayload.CurrentHealthTag)
            ? (1f - payload.Value) * GetPercentage()
            : GetPercentage() - payload.Value;
        float left = MathF.Min(totalMaxHealth * MathF.Max(fractionLeft, 0f), current - 1f);
        float lost = current - left;
        current = left;

        GlobalDamageBefore?.Invoke(DamagePayload.Lend(payload, lost));
        Announce(lost);
        if (current <= 0f && !payload.IsLethal)
        {
            current = 1f;
        }

        DieIfSpent(payload);
    }

    /// <summary>Heals a fraction of the maximum, also on units that refuse ordinary heals.</summary>
    public void AddPercentage(DamagePayload payload)
    {
        payload = OnBeforeHealPercentDealt.Invoke(payload);
        float before = current;
        current = totalMaxHealth * MathF.Min(GetPercentage() + payload.Value, 1f);
        float gained = current - before;
        if (gained > 0f)
        {
            GlobalHealAfter?.Invoke(DamagePayload.Lend(payload, gained));
            Announce(-gained);
        }
    }

    /// <summary>Kills the unit, once. The payload names the killer, if there is one.</summary>
    public void Die(DamagePayload? payload = null)
    {
        if (IsDead)
        {
            return;
        }

        current = 0f;
        IsDead = true;
        died.Invoke(this);
        QuestManager.QuestProgressElimination(entityController);
        AchievementManager.OnUnitElimination?.Invoke(payload?.OwnerPosition ?? -1, entityController);
        if (DeathTriggerManager.Instance.Exists())
        {
            DeathTriggerManager.Instance.Trigger(this);
        }

        PlayDeathFeedback();
        if (hideDontKill)
        {
            SceneObject.SetActive(false);
            Transform.Position = OffStage;
            SceneObject.Destroy(HiddenCorpseSeconds);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>Shows hit points lost as a number over the unit; a negative amount shows as a heal.</summary>
    public void SpawnFloatingText(float damage)
    {
        if (!GlobalOptions.DamageNumbers)
        {
            return;
        }

        int whole = (int)MathF.Floor(damage);
        (floatingText.Text, floatingText.Color, floatingText.Size) = whole switch
        {
            < 0 => (Number(whole, PlainNumbers, ""), HealColour, 4),
            < BigHit => (Number(whole, PlainNumbers, ""), Colour.White, 4),
            _ => (Number(whole, BigNumbers, "!"), BigHitColour, 8),
        };

        floatingText.Position = (damageSpawnPoint.OrNull() ?? Transform).Position;
        ZNFloatingTextSpawner.Show(floatingText, hitAnimation: true);
    }

    private string Number(int whole, string[] kept, string mark)
    {
        long size = Math.Abs((long)whole);
        if (size < KeptNumbers)
        {
            return kept[size];
        }

        if (lastLargeNumber.Whole != whole)
        {
            lastLargeNumber = (whole, size.ToString(CultureInfo.InvariantCulture) + mark);
        }

        return lastLargeNumber.Text;
    }

    private static string[] Numbers(string mark)
    {
        var numbers = new string[KeptNumbers];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture) + mark;
        }

        return numbers;
    }

    public void DebugDamage1() => TakeDamage(new DamagePayload(1f));

    public void DebugDamage10() => TakeDamage(new DamagePayload(10f));

    public void DebugDamage100() => TakeDamage(new DamagePayload(100f));

    public void DebugDamage1k() => TakeDamage(new DamagePayload(1000f));

    public void DebugDamageALot() => TakeDamage(new DamagePayload(999999f));

    public void DebugDie() => Die();

    protected override void Created()
    {
        SetHealth(max);
        entityController = this.RequirePlugged<EntityController>();
        mainColor = Require<GraphicsContainer>().MainColor;
        attributeController = Require<AttributeController>();
        UpdateHealth(AttributeConstants.MaxHealth);
        OnBeforeDamageDealt += (0, ApplyArmor);
        OnBeforeHealDealt += (0, ApplyHealPower);
        OnBeforeHealDealt += (-1, ApplyHealReduction);
    }

    protected override void Enabled() => attributeController.OnAttributeChange += UpdateHealth;

    protected override void Started()
    {
        UpdateHealth(AttributeConstants.MaxHealth);
        GlobalSpawn?.Invoke(entityController);
    }

    protected override void Disabled() => attributeController.OnAttributeChange -= UpdateHealth;

    private void Announce(float lost)
    {
        SpawnFloatingText(lost);
        changed.Invoke(lost);
    }

    private void DieIfSpent(DamagePayload payload)
    {
        if (current <= 0f)
        {
            current = 0f;
            Die(payload);
        }
    }

    private void PlayDeathFeedback()
    {
        if (deathParticles.Exists())
        {
            Particles burst = World.Spawn(deathParticles, Transform.Position);
            burst.StartColour = mainColor;
            burst.SceneObject.Destroy(burst.Duration);
        }

        if (deathSFX is not null)
        {
            SoundManager.Play(deathSFX, AudioVolumes.EffectVolume, false);
        }

        if (IsHero)
        {
            HelperExtras.Slow(0.15f, HeroDeathSlowSeconds);
            MusicManager.Pitch = 0.8f;
            MusicManager.SetPitch(1f, HeroDeathSlowSeconds);
        }

        if (screenShakeOnDeath)
        {
            HelperExtras.Shake(1f, 1f, 0.2f);
        }
    }

    // Armour 5 halves a hit, 10 leaves a third, -5 adds half; whatever hurts at all deals at least 1.
    private DamagePayload ApplyArmor(DamagePayload payload)
    {
        float armor = attributeController.GetAttribute(AttributeConstants.Armor).Value;
        float reduced = payload.Value * (1f - (ArmorWeight * armor / ((ArmorWeight * MathF.Abs(armor)) + 1f)));
        payload.Value = payload.Value > 0f ? MathF.Max(reduced, 1f) : reduced;
        return payload;
    }

    // A caster has already added its own heal power; only heals from nobody use the receiver's.
    private DamagePayload ApplyHealPower(DamagePayload payload)
    {
        if (!payload.Owner.Exists())
        {
            payload.Value += attributeController.GetAttribute(AttributeConstants.HealPower);
        }

        return payload;
    }

    private DamagePayload ApplyHealReduction(DamagePayload payload)
    {
        payload.Value += attributeController.GetAttribute(AttributeConstants.HealReduction);
        return payload;
    }
}
