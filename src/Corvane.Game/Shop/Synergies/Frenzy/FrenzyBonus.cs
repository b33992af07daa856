namespace Corvane.Game.Shop;

/// <summary>Kills raise a rank that the whole party shares, and a lull lowers it. The first copy of a fight keeps the score.</summary>
public sealed class FrenzyBonus : UnitComponent
{
    private const float DamagePerLoop = 0.5f;
    private const float LullSeconds = 8f;
    private const float DecaySeconds = 1.5f;

    private static readonly List<FrenzyBonus> Frenzies = [];
    private static FrenzyBonus? controllingInstance;

    /// <summary>Added to "ad" for each rank.</summary>
    [Authored] public AttributeValue damage;

    /// <summary>Added to "mSpeed" for each rank.</summary>
    [Authored] public AttributeValue mvSpeed;

    /// <summary>The last ordinary rank. One more, the special one, lies above it.</summary>
    [Authored] public int maxScore = 5;

    /// <summary>Shows the rank on the screen.</summary>
    [Authored] public FrenzyMeter? frenzyMeterTemplate;

    private Routine? decayerRef;
    private FrenzyMeter? frenzyMeter;

    public static int Score { get; private set; }

    protected override void Created()
    {
        base.Created();
        Frenzies.Add(this);
        if (controllingInstance.Exists())
        {
            Climb(Score);
            return;
        }

        controllingInstance = this;
        Score = 0;
        damage.Flat += DamagePerLoop * RunScaling.Loops;
        DeathTriggerManager.Instance.OrNull()?.OnEntityDie += CountKill;
        frenzyMeter = frenzyMeterTemplate.Exists() ? World.Spawn(frenzyMeterTemplate) : null;
        frenzyMeter.OrNull()?.SetScore(0);
    }

    protected override void Disabled()
    {
        Frenzies.Remove(this);
        if (controllingInstance == this)
        {
            Score = 0;
            DeathTriggerManager.Instance.OrNull()?.OnEntityDie -= CountKill;
        }
    }

    private void CountKill(EntityController fallen)
    {
        if (fallen.Team == entity.Team)
        {
            return;
        }

        StopRoutine(decayerRef);
        decayerRef = StartRoutine(Decay());
        if (Score <= maxScore)
        {
            ChangeScore(1);
        }
    }

    private IEnumerator<Wait> Decay()
    {
        yield return Wait.Seconds(LullSeconds);
        while (Score > 0)
        {
            ChangeScore(-1);
            yield return Wait.Seconds(DecaySeconds);
        }
    }

    private void ChangeScore(int ranks)
    {
        Score += ranks;
        frenzyMeter.OrNull()?.SetScore(Score);
        foreach (var frenzy in Frenzies)
        {
            frenzy.Climb(ranks);
        }
    }

    private void Climb(int ranks)
    {
        attributeController.AddAttributeValue(AttributeConstants.AttackDamage, damage * ranks);
        attributeController.AddAttributeValue(AttributeConstants.MovementSpeed, mvSpeed * ranks);
    }
}
