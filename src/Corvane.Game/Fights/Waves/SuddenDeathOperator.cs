namespace Corvane.Game.Fights;

/// <summary>Keeps a wave from lasting for ever by casting a skill again and again once it has gone on too long. Bosses do without.</summary>
public sealed class SuddenDeathOperator : Component
{
    private const int CastsAtFirstPace = 11;

    /// <summary>Seconds from the start of a wave to the first cast.</summary>
    [Authored] public float suddenDeathStart = 60;

    /// <summary>Seconds between the first eleven casts, and between those that follow.</summary>
    [Authored] public float suddenDeathDelay = 5;
    [Authored] public float suddenDeathDelaySecond = 5;
    [Authored] public BaseSkill suddenDeathSkill = null!;

    private Routine? suddenDeathRoutine;

    public void Reset()
    {
        Cancel();
        suddenDeathRoutine = StartRoutine(Countdown());
    }

    public void Cancel() => StopRoutine(suddenDeathRoutine);

    protected override void Created()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            return;
        }

        if (CombatManager.Instance.BossFight)
        {
            SceneObject.Destroy();
        }
        else if (DifficultyManager.GetModifierStatus(DifficultyModifierOptions.Merciless))
        {
            (suddenDeathStart, suddenDeathDelay, suddenDeathDelaySecond) = (30, 2.5f, 0.5f);
        }
    }

    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            Reset();
        }
        else
        {
            CombatSpawner.Instance.OnStartWave += Reset;
            CombatSpawner.Instance.OnCombatEnd += Cancel;
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(suddenDeathStart);
        for (var casts = 1; ; casts++)
        {
            suddenDeathSkill.TrySkill(out _);
            yield return Wait.Seconds(casts < CastsAtFirstPace ? suddenDeathDelay : suddenDeathDelaySecond);
        }
    }
}
