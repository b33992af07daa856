namespace Corvane.Game.Duels;

/// <summary>The frenzy season: every hero or minion that falls, on either side, raises a frenzy that both sides share; it cools when nobody falls for a while.</summary>
public sealed class DuelFrenzyVariantController : Component
{
    private const int maxLevel = 6;

    /// <summary>Seconds without a death before the frenzy starts to cool.</summary>
    [Authored] public float decayDuration = 5f;

    /// <summary>Seconds between each step down as it cools.</summary>
    [Authored] public float decayDelay = 1.5f;
    [Authored] public FrenzyMeter? frenzyMeter;

    private Routine? decay;

    public static event Action<int>? OnLevelChange;

    public static int CurrentLevel { get; private set; }

    protected override void Enabled() => DeathTriggerManager.Instance.OrNull()?.OnEntityDie += UnitDied;

    protected override void Disabled() => DeathTriggerManager.Instance.OrNull()?.OnEntityDie -= UnitDied;

    protected override void Started() => SetLevel(0);

    private void UnitDied(EntityController unit)
    {
        if (!unit.IsOfTag(UnitTags.Hero) && !unit.IsOfTag(UnitTags.Nana))
        {
            return;
        }

        StopRoutine(decay);
        decay = StartRoutine(Decay());

        // Checked before the step, so the frenzy peaks one above the bound.
        if (CurrentLevel <= maxLevel)
        {
            SetLevel(CurrentLevel + 1);
        }
    }

    private IEnumerator<Wait> Decay()
    {
        yield return Wait.Seconds(decayDuration);
        while (CurrentLevel > 0)
        {
            SetLevel(CurrentLevel - 1);
            yield return Wait.Seconds(decayDelay);
        }
    }

    private void SetLevel(int level)
    {
        CurrentLevel = level;
        frenzyMeter.OrNull()?.SetScore(level);
        OnLevelChange?.Invoke(level);
    }
}
