/*
 * Turns damage into a prize. Both damage hooks on Health lead to OnDamageTaken, which adds the hit
 * to a running total, raises the tier and hands the payload on with its value at 0. Status leaves
 * Running through Complete, when the meter is full, or through Escape, which HollowdeerMovement
 * calls when time runs out. OnDeath then turns currentTier into a reward, so Status has to be
 * settled before the death is raised.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The Hollowdeer cannot be hurt: every hit fills its prize meter instead, through tiers coloured as the rarities are.
/// When it leaves, the tier it reached names the decoration it drops, or in a duel how good the present is.
/// </summary>
public sealed class HollowdeerDamageCounter : Component
{
    public const int Running = 0;
    public const int MeterFull = 1;
    public const int Escaped = 2;

    private const string QuestEvent = "damageKrampus";
    private const int AfterSixthLayer = 6;

    private static readonly string[] TierColours = [Rarities.Common, Rarities.Rare, Rarities.Epic, Rarities.Legendary, Rarities.Unique];

    /// <summary>Takes the Hollowdeer away once the meter is full.</summary>
    [Authored] public BaseSkill? autoDeleteSkill;

    /// <summary>Played at each new tier.</summary>
    [Authored] public EffectBase? audioEffect;

    /// <summary>What a run is given, by the tier reached.</summary>
    [Authored] public List<ItemData> decorationRefs = [];
    [Authored] public ItemData? duelPresent;

    [Authored] public float maxRewardDamage = 30;
    [Authored] public float rewardDamagePerLayer = 20;
    [Authored] public float rewardDamageDuels = 500;
    [Authored] public int maxTiers = 4;

    private Health health = null!;
    private EntityController entityController = null!;
    private CastingBar? castingBar;

    public int Status { get; private set; }

    public float totalDamageTaken { get; private set; }

    /// <summary>
    /// Total at which the next tier opens. It starts at 0, so the first hit that counts opens tier
    /// 1, even a hit worth 0.
    /// </summary>
    public float nextTier { get; private set; }

    public int currentTier { get; private set; }

    public bool finished { get; private set; }

    public Colour currentTierColor { get; private set; } = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The Hollowdeer's time is up before the meter is full; false when the meter was full already.</summary>
    public bool Escape()
    {
        if (Status != Running)
        {
            return false;
        }

        // Must be set before the movement fires its delete skill, so that a death it causes keeps
        // the tier reached instead of being raised to the full prize.
        Status = Escaped;
        return true;
    }

    public DamagePayload OnDamageTaken(DamagePayload payload)
    {
        if (payload.Value < 0f)
        {
            return payload;
        }

        if (!finished)
        {
            totalDamageTaken += payload.Value;
            // One hit can open several tiers. With a meter of 30 and maxTiers 4 the step is
            // floor(7.5) = 7, so tiers open at 0, 7, 14, 21 and 28; a first hit of 10 passes 0 and
            // 7, leaving currentTier 2 and nextTier 14. The bound on currentTier ends the loop at
            // maxTiers + 1.
            while (totalDamageTaken >= nextTier && currentTier <= maxTiers)
            {
                nextTier += MathF.Floor(maxRewardDamage / maxTiers);
                currentTierColor = currentTier < TierColours.Length ? ColorManager.GetKeyColor(TierColours[currentTier]) : Colour.Black;
                castingBar.OrNull()?.SetColor(currentTierColor);
                currentTier++;
                audioEffect.OrNull()?.Activate(entityController, entityController, SceneObject);
            }

            if (totalDamageTaken >= maxRewardDamage)
            {
                Complete();
            }
            else
            {
                castingBar.OrNull()?.SetValue(totalDamageTaken / maxRewardDamage);
            }

            ShowPoints(payload.Value);
        }

        payload.Value = 0f;
        return payload;
    }

    public DamagePayload OnPercentDamageTaken(DamagePayload payload)
    {
        if (payload.Value < 0f)
        {
            return payload;
        }

        if (finished)
        {
            payload.Value = 0f;
            return payload;
        }

        // Turns a share of health into points: 0.1 against a maximum of 200 becomes 20, which then
        // counts like a plain hit.
        payload.Value *= payload.HasTag(DamagePayload.CurrentHealthTag) ? health.current : health.GetMax();
        return OnDamageTaken(payload);
    }

    public void OnDeath(Health dead)
    {
        // A death that neither a full meter nor Escape came before still earns the full prize.
        if (Status == Running)
        {
            Complete();
        }

        var bag = BagData.Instance;
        if (DuelProgressManager.IsGameModeDuel)
        {
            if (duelPresent.Exists())
            {
                var present = World.Spawn(duelPresent, bag.ItemHolder);
                present.Get<AttributeController>()?.AddAttributeValue("tier", new AttributeValue(currentTier, 0));
                bag.GainReward(present);
            }
        }
        else if (decorationRefs.Count > 0)
        {
            // Tiers count from 1 and the list from 0, and a tier of 0 also takes the first entry.
            // With three decorations, tier 5 gives index 4, cut to 2, the last one.
            var index = Math.Min(Math.Max(currentTier - 1, 0), TierColours.Length - 1);
            bag.GainReward(World.Spawn(decorationRefs[Math.Min(index, decorationRefs.Count - 1)], bag.ItemHolder));
        }

        QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = QuestEvent, ProgressValue = (int)totalDamageTaken });
    }

    protected override void Created()
    {
        health = this.RequirePlugged<Health>();
        entityController = this.RequirePlugged<EntityController>();
        castingBar = this.GetComponentPlugged<CastingBar>();
        // Replaces the authored meter size before any hit is counted. Outside duels, with the
        // default 30 and 20 per layer, layer 5 gives 30 + 100 = 130, while layer 6 counts double
        // and gives 30 + 240 = 270.
        maxRewardDamage = DuelProgressManager.IsGameModeDuel
            ? rewardDamageDuels
            : maxRewardDamage + (rewardDamagePerLayer * MapGlobalInfo.actualLayer * (MapGlobalInfo.actualLayer >= AfterSixthLayer ? 2 : 1));
        health.OnBeforeDamageDealt.Add((int.MaxValue, OnDamageTaken));
        health.OnBeforeDamagePercentDealt.Add((int.MaxValue, OnPercentDamageTaken));
        health.OnDiedEvent += OnDeath;
    }

    protected override void Destroyed()
    {
        health.OnBeforeDamageDealt.Remove((int.MaxValue, OnDamageTaken));
        health.OnBeforeDamagePercentDealt.Remove((int.MaxValue, OnPercentDamageTaken));
        health.OnDiedEvent -= OnDeath;
    }

    /// <summary>
    /// Status and finished change first and the delete skill comes last: if the skill brings on
    /// OnDeath at once, that finds MeterFull and does not complete a second time. currentTier goes
    /// straight to the value the tier loop stops at, whatever tiers were skipped.
    /// </summary>
    private void Complete()
    {
        (Status, finished) = (MeterFull, true);
        castingBar.OrNull()?.SetValue(1f);
        entityController.Type = EntityType.NoType;
        currentTier = maxTiers + 1;
        currentTierColor = ColorManager.GetKeyColor(Rarities.Unique);
        ZNFloatingTextSpawner.Show(
            new FloatingTextInfo { Text = "Full Prize!", Color = currentTierColor, Lifetime = 4, Speed = 1.2f, Size = 10, Position = Transform.Position - Vector2.UnitY },
            hitAnimation: false);
        autoDeleteSkill.OrNull()?.TrySkill(out _);
    }

    private void ShowPoints(float damage)
    {
        if (GlobalOptions.DamageNumbers)
        {
            ZNFloatingTextSpawner.Show(
                new FloatingTextInfo { Text = $"+{(int)MathF.Floor(damage)} points", Color = currentTierColor, Lifetime = 4, Speed = 2, Size = 5, Position = Transform.Position },
                hitAnimation: false);
        }
    }
}
