namespace Corvane.Game.Heroes;

/// <summary>The wolf's meter: each bite quickens the next, and a full meter sets off a frenzy that at level 3 a partner shares.</summary>
public sealed class DruidWolfFerocity : UnitComponent
{
    /// <summary>A cooldown gate that lists this attribute among its scales is quickened by the meter.</summary>
    public const string CooldownKey = "cdrDruid";

    private const int LeftSlot = 1;
    private const int RightSlot = 3;
    private const float SecondsPerDrainStep = 1f;

    /// <summary>Seconds added to the cooldown while the meter is full.</summary>
    [Authored] public float cdrFull = -1f;

    /// <summary>Casts that fill the meter.</summary>
    [Authored] public int hitsToActivate = 5;

    /// <summary>Seconds without a cast before the meter drains.</summary>
    [Authored] public float decayDelay = 3f;

    /// <summary>Seconds that a full meter lasts.</summary>
    [Authored] public float maxDuration = 6f;

    /// <summary>The skill whose casts fill it.</summary>
    [Authored] public BaseSkill baseSkill = null!;

    /// <summary>Run on the hero at the other flank when the meter fills, from level 3.</summary>
    [Authored] public List<EffectBase> partnerEffects = [];

    /// <summary>Whether the druid is its own partner.</summary>
    [Authored] public bool selfTarget;

    /// <summary>Run on the druid when the meter fills.</summary>
    [Authored] public List<EffectBase> maxEffects = [];

    private CastingBar? castingBar;
    private Routine? decayRef;
    private int counter;
    private int partner = -1;
    private bool isActive;

    private AttributeValue Step => new(cdrFull / hitsToActivate, 0f);

    public void IncreaseMeter()
    {
        if (isActive)
        {
            return;
        }

        StopRoutine(decayRef);
        if (++counter >= hitsToActivate)
        {
            Activation();
            return;
        }

        UpdateMeter();
        attributeController.AddAttributeValue(CooldownKey, Step);
        decayRef = StartRoutine(Decayer());
    }

    protected override void Created()
    {
        base.Created();
        castingBar = this.GetComponentPlugged<CastingBar>();
    }

    protected override void Enabled() => baseSkill.OnSkillActivated += IncreaseMeter;

    protected override void Started() => partner = entity.partyDataPosition switch
    {
        -1 => -1,
        LeftSlot => RightSlot,
        _ => LeftSlot,
    };

    protected override void Disabled() => baseSkill.OnSkillActivated -= IncreaseMeter;

    protected override void Destroyed() => EmptyMeter();

    private void Activation()
    {
        isActive = true;
        castingBar.OrNull()?.SetColor(new Colour(1f, 0f, 0f, 1f));
        attributeController.SetAttribute(CooldownKey, new AttributeValue(cdrFull, 0f));
        RunEffects(maxEffects, entity);
        StartRoutine(ActivationTimer());
        if (!attributeController.HasReachedLevel(3))
        {
            return;
        }

        if (selfTarget)
        {
            RunEffects(partnerEffects, entity);
        }
        else if (partner != -1)
        {
            BuffPartner();
        }
    }

    /// <summary>The frenzy's share for the hero beside the druid, when there is one.</summary>
    public void BuffPartner()
    {
        if (GetPartner().OrNull() is { } ally)
        {
            RunEffects(partnerEffects, ally);
        }
    }

    private EntityController? GetPartner() => partner switch
    {
        -1 => null,
        _ when DuelProgressManager.IsGameModeDuel => GetPartnerDuel(),
        _ => GetPartnerStandard(),
    };

    private EntityController? GetPartnerStandard() => PartyController.Instance.OrNull()?.PartyPairingList.Find(member => member.Position == partner).Unit;

    private EntityController? GetPartnerDuel() =>
        DuelSpawnerHub.GetDuelSpawner(entity.OriginalTeam == Teams.Player).OrNull()?.spawnedHeroesList[partner];

    private void UpdateMeter() => castingBar.OrNull()?.SetValue((float)counter / hitsToActivate);

    private void EmptyMeter()
    {
        (isActive, counter) = (false, 0);
        attributeController.OrNull()?.SetAttribute(CooldownKey, default);
        UpdateMeter();
        castingBar.OrNull()?.SetColor(Colour.White);
    }

    private IEnumerator<Wait> Decayer()
    {
        yield return Wait.Seconds(decayDelay);
        while (counter > 0)
        {
            yield return Wait.Seconds(SecondsPerDrainStep);
            attributeController.RemoveAttributeValue(CooldownKey, Step);
            counter--;
            UpdateMeter();
        }
    }

    private IEnumerator<Wait> ActivationTimer()
    {
        for (float left = maxDuration; left > 0f; left -= Time.Delta)
        {
            castingBar.OrNull()?.SetValue(left / maxDuration);
            yield return Wait.Frame;
        }

        EmptyMeter();
    }
}
