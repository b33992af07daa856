namespace Corvane.Game.Heroes;

/// <summary>
/// Keeps the hero opposite Cupid loaded with arrows: a full quiver as the fight starts and after every wave, and a few
/// more each time two lovers pair. What a stack is worth grows with Cupid's magic.
/// </summary>
public sealed class CupidUltArrowLoader : Component
{
    private const int OpeningStacks = 6;
    private const int WaveEndStacks = 10;

    [Authored] public AttributeValue baseValue = new(0f, 50f);

    /// <summary>Points of damage per point of Cupid's magic, for each stack.</summary>
    [Authored] public float stackScale = 2f;

    [Authored] public int stackValue = 1;
    [Authored] public int stackValueBoss = 4;

    /// <summary>Copied onto the partner.</summary>
    [Authored] public CupidOnHit cupidOnHitRef = null!;

    /// <summary>Names the partner.</summary>
    [Authored] public TargetPartyInverseSkill targetPartyInverse = null!;

    private AttributeController attributeController = null!;
    private CombatSpawner? spawner;
    private PartyController? party;
    private EntityController? lastPartner;

    /// <summary>The copy that is fed, on the latest partner.</summary>
    public CupidOnHit? cupidOnHit { get; private set; }

    public void PairFormed(bool isBoss)
    {
        if (!lastPartner.Exists())
        {
            UpdatePartner(forceNew: false);
        }

        cupidOnHit.OrNull()?.GainStacks(isBoss ? stackValueBoss : stackValue);
    }

    public void UpdatePartner(bool forceNew)
    {
        var partner = targetPartyInverse.GetPartner();
        if (partner == lastPartner && !forceNew)
        {
            return;
        }

        lastPartner = partner;
        if (!partner.Exists())
        {
            return;
        }

        // A copy made for an earlier partner stays on it with what it holds; only the newest is fed.
        var copy = World.Spawn(cupidOnHitRef.SceneObject, partner.SceneObject);
        copy.SetActive(true);
        cupidOnHit = copy.Require<CupidOnHit>();
        OnHealPowerChange();
    }

    public void WaveEnd() => cupidOnHit.OrNull()?.GainStacks(WaveEndStacks);

    public void OnHealPowerChange() => OnHealPowerChange(AttributeConstants.MagicDamage);

    public void OnHealPowerChange(string attKey)
    {
        if (attKey == AttributeConstants.MagicDamage && cupidOnHit.Exists())
        {
            float magic = attributeController.GetAttribute(AttributeConstants.MagicDamage).Value;
            cupidOnHit.SetExtraDamage(new AttributeValue(0f, baseValue.Mult + (magic * stackScale)));
        }
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        attributeController.OnAttributeChange += OnHealPowerChange;
        spawner = CombatSpawner.Instance.OrNull();
        if (spawner.Exists())
        {
            spawner.OnEndWave += WaveEnd;
        }
    }

    protected override void Started() => StartRoutine(LoadFirstQuiver());

    protected override void Disabled()
    {
        attributeController.OnAttributeChange -= OnHealPowerChange;
        spawner.OrNull()?.OnEndWave -= WaveEnd;
        party.OrNull()?.OnHeroSpawn -= UpdatePartner;
    }

    private void UpdatePartner(EntityController _) => UpdatePartner(forceNew: false);

    private IEnumerator<Wait> LoadFirstQuiver()
    {
        yield return Wait.Frame;
        OnHealPowerChange();
        UpdatePartner(forceNew: true);
        if (!cupidOnHit.Exists())
        {
            yield break;
        }

        cupidOnHit.GainStacks(OpeningStacks);
        party = PartyController.Instance.OrNull();
        party.OrNull()?.OnHeroSpawn += UpdatePartner;
    }
}
