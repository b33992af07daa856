namespace Corvane.Game.Heroes;

/// <summary>A few seconds in which the revolver spends no bullets; then the last bullet, and the cooldown.</summary>
public sealed class CoolboyColdEye : BaseSkill
{
    /// <summary>How long the revolver spends no bullets.</summary>
    [Authored] public float seconds = 6f;

    [Authored] public BulletCounterSkill bulletCounterSkill = null!;

    /// <summary>The gate that times Cold Eye's cooldown.</summary>
    [Authored] public CooldownLegoSkill cooldownLego = null!;

    /// <summary>Fired as Cold Eye starts.</summary>
    [Authored] public BaseSkill? nextSkill;

    private bool isOnCooldown;
    private Routine? endRef;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (isOnCooldown)
        {
            return false;
        }

        isOnCooldown = true;
        bulletCounterSkill.ActivateColdEye();
        endRef = StartRoutine(End());
        nextSkill.OrNull()?.TrySkill(out _);
        return true;
    }

    protected override void Enabled()
    {
        cooldownLego.OnCooldownReset += Reset;
        CombatSpawner.Instance.OrNull()?.OnEndWave += CutShort;
    }

    protected override void Disabled()
    {
        cooldownLego.OnCooldownReset -= Reset;
        CombatSpawner.Instance.OrNull()?.OnEndWave -= CutShort;
    }

    private void Reset() => isOnCooldown = false;

    // Only a Cold Eye that is still running is cut short by the end of a wave; one long over leaves the cooldown be.
    private void CutShort()
    {
        if (endRef is { IsDone: false })
        {
            StopRoutine(endRef);
            endRef = null;
            cooldownLego.EnterCooldown();
        }
    }

    private IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(seconds);
        bulletCounterSkill.EndColdEye();
        cooldownLego.EnterCooldown();
        endRef = null;
    }
}
