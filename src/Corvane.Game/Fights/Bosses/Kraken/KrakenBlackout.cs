namespace Corvane.Game.Fights;

/// <summary>
/// The Kraken's turn at half health: it pulls out of the arena and cannot be hurt, the lights go out and the air stops
/// running down, eyes open all round the king, and after some eight seconds it comes back with new arms and company.
/// </summary>
public sealed class KrakenBlackout : Component
{
    private const float TurningShare = 0.5f;
    private const float FadeSeconds = 2f;
    private const float StartWait = 2f;
    private const float EyesAfter = 1.5f;
    private const float ReturnAfter = 5f;
    private const float UnlockAfter = 1.5f;
    private const float ReinforceAfter = 1.5f;
    private const float HardArmour = 5f;
    private const int EyeBudget = 30;
    private const float FirstRing = 3f;
    private const float RingStep = 1.5f;
    private const float RingTurn = 10f;
    private const float MostEyeDelay = 0.3f;
    private const string DangerText = "Danger!";

    /// <summary>Every loop that stops for the dark and starts again after it.</summary>
    [Authored] public List<SkillController> skillController = [];

    /// <summary>Opens as it comes back.</summary>
    [Authored] public SceneObject? centerEye;

    [Authored] public SceneObject eyePrefab = null!;

    /// <summary>Its own pictures, which fade out and in.</summary>
    [Authored] public List<SpriteView> spriteRenderers = [];

    [Authored] public SceneObject? secondTentacles;
    [Authored] public SceneObject? secondSummons;

    private Health bossHealth = null!;
    private KrakenSpecialControls specialControls = null!;
    private BuffController buffController = null!;
    private AttributeController attributeController = null!;
    private bool hasStarted;

    public bool HasStarted => hasStarted;

    public void TriggerBlackout(float change)
    {
        if (hasStarted || bossHealth.GetPercentage() > TurningShare)
        {
            return;
        }

        hasStarted = true;
        bossHealth.SetCurrent(TurningShare, isPercentage: true);
        foreach (var loop in skillController.Existing())
        {
            loop.Stop();
            loop.Locked = true;
        }

        BossTrackController.Instance.OrNull()?.PlayMoment();
        specialControls.Retreat();
        specialControls.StartImmortality();
        OxygenMeter.Instance.OrNull()?.StopOxygen(DangerText);
        bossHealth.OnChangedEvent -= TriggerBlackout;
        Fade(FadeSeconds, 0);
        KrakenBlackoutMap.Instance.OrNull()?.Fade(FadeSeconds, mode: true);
        StartRoutine(EyeRoutine(StartWait));
        if (DifficultyManager.Instance.OrNull()?.GetDifficulty() >= (int)DifficultyOptions.Hard)
        {
            attributeController.AddAttributeValue(AttributeConstants.Armor, HardArmour);
        }
    }

    public void Fade(float duration, float endValue)
    {
        foreach (var sprite in spriteRenderers.Existing())
        {
            sprite.KillTweens();
            sprite.TweenAlpha(endValue, duration);
        }
    }

    /// <summary>Rings of six eyes round the king, each ring turned a little and set farther out, until one falls off the screen.</summary>
    public void SpawnEyes()
    {
        // The king may have fallen while the lights went out; then there is nobody to watch.
        if (!KingController.Instance.Exists() || !CombatSpawner.Instance.Exists())
        {
            return;
        }

        var centre = KingController.Instance.Transform.Position;
        var budget = EyeBudget;
        for (var ring = 0; ; ring++)
        {
            var direction = Vector2.UnitY.Rotated(ring * RingTurn);
            var distance = FirstRing + (RingStep * ring);
            var placed = false;
            for (var each = 0; each < 6; each++, direction = direction.Rotated(60))
            {
                var length = direction.Length();
                var point = centre + ((length > 1e-5f ? direction / length : Vector2.Zero) * distance);
                if (!CombatSpawner.Instance.IsOnScreen(point))
                {
                    continue;
                }

                placed = true;
                StartRoutine(DelayedEye(point));
                if (--budget < 0)
                {
                    return;
                }
            }

            if (!placed || budget <= 0)
            {
                return;
            }
        }
    }

    protected override void Created()
    {
        bossHealth = this.RequirePlugged<Health>();
        specialControls = this.RequirePlugged<KrakenSpecialControls>();
        buffController = this.RequirePlugged<BuffController>();
        attributeController = this.RequirePlugged<AttributeController>();
        bossHealth.OnChangedEvent += TriggerBlackout;
    }

    private IEnumerator<Wait> EyeRoutine(float startWait)
    {
        yield return Wait.Seconds(startWait + EyesAfter);
        SpawnEyes();
        yield return Wait.Seconds(ReturnAfter);

        specialControls.Advance();
        buffController.ClearDebuffs(hard: false);
        Fade(FadeSeconds, 1);
        KrakenBlackoutMap.Instance.OrNull()?.Fade(FadeSeconds, mode: false);
        yield return Wait.Seconds(UnlockAfter);

        specialControls.EndImmortality();
        OxygenMeter.Instance.OrNull()?.GainOxygen(0, reset: true);
        foreach (var loop in skillController.Existing())
        {
            loop.Locked = false;
            loop.Refresh(hardRefresh: true);
        }

        centerEye.OrNull()?.SetActive(true);
        yield return Wait.Seconds(ReinforceAfter);

        secondSummons.OrNull()?.SetActive(true);
        if (secondTentacles.Exists())
        {
            secondTentacles.SetActive(true);
            secondTentacles.SetParent(SceneObject);
        }
    }

    private IEnumerator<Wait> DelayedEye(Vector2 point)
    {
        var eye = World.SpawnInactive(eyePrefab, point);
        yield return Wait.Seconds(Rng.Float(0, MostEyeDelay));
        eye.OrNull()?.SetActive(true);
    }
}
