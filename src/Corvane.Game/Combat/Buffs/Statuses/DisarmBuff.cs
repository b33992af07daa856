/*
 * Stops the unit's skill controller when it begins and refreshes it when it ends, with an optional
 * weapon swap over the same span. A further disarm reaches Stack, which can lengthen the one that
 * runs but leaves its weapon settings as they are.
 */
namespace Corvane.Game.Combat;

/// <summary>Stops a unit's skill loop.</summary>
public sealed class DisarmBuff : TimedBuff
{
    public DisarmBuff() => Id = nameof(BuffId.Disarm);

    /// <summary>Seconds; with 0 or less the disarm lasts until it is removed.</summary>
    public float Duration { get; set; }

    /// <summary>Whether the unit holds <see cref="HideWeaponSprite"/> instead of its weapon meanwhile.</summary>
    public bool HideWeapon { get; set; }

    public Sprite? HideWeaponSprite { get; set; }

    public override void Stack(BuffBase newInstance)
    {
        float arriving = ((DisarmBuff)newInstance).Duration;
        // The weapon swap is given seconds of its own, so it has to be renewed when a timed disarm
        // grows longer.
        if (ExtendTimer(arriving) && IsTimed)
        {
            SwapWeapon(arriving);
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        controller.Get<SkillController>()?.Stop();
        SwapWeapon(Duration);
        // A disarm under 1 second, or one without an end, is started without blinking.
        StartTimer(Duration, blinks: Duration >= 1f);
        ShowIcon();
        return true;
    }

    protected override void End()
    {
        controller.Get<SkillController>()?.Refresh(hardRefresh: false);
        if (HideWeapon)
        {
            controller.Get<GraphicsContainer>()?.RestoreWeaponSprite(forceUnlock: true);
        }
    }

    internal override void Clear()
    {
        base.Clear();
        (Duration, HideWeapon, HideWeaponSprite) = (0f, false, null);
    }

    private void SwapWeapon(float seconds)
    {
        if (HideWeapon)
        {
            controller.Get<GraphicsContainer>()?.SetWeaponSprite(HideWeaponSprite, lockWeapon: true, forceUnlock: true, seconds);
        }
    }
}
