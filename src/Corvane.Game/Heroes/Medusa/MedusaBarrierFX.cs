/*
 * Show runs once at the start and again at each OnShow of the bar while enabled. It sets the
 * sprite to full alpha and fades it out if the shield has charge, or hides it at once if not.
 */
namespace Corvane.Game.Heroes;

/// <summary>Flashes the barrier round Medusa whenever her shield's bar shows, as long as the shield holds any charge.</summary>
public sealed class MedusaBarrierFX : Component
{
    [Authored] public SpriteView? spriteRenderer;
    /// <summary>
    /// Seconds the fade takes, not a wait before it.
    /// </summary>
    [Authored] public float delay = 2f;

    private CastingBar? castingBar;
    private MedusaManaShieldBuff? shieldBuff;

    protected override void Created() => castingBar = this.GetComponentPlugged<CastingBar>();

    protected override void Enabled() => castingBar.OrNull()?.OnShow += Show;

    protected override void Disabled() => castingBar.OrNull()?.OnShow -= Show;

    protected override void Started() => Show();

    public void Show()
    {
        if (!spriteRenderer.Exists())
        {
            return;
        }

        // Tried again at each Show until it succeeds, since the shield may be given after this
        // component has started.
        if (shieldBuff is null && castingBar.OrNull()?.Get<BuffController>() is { } buffs)
        {
            shieldBuff = buffs.GetBuff<MedusaManaShieldBuff>(MedusaManaShieldBuff.ShieldId);
        }

        // A fade still running from an earlier flash would otherwise go on changing the alpha set
        // below.
        spriteRenderer.KillTweens();
        if (shieldBuff is { HasCharge: true })
        {
            spriteRenderer.Colour = spriteRenderer.Colour with { A = 1f };
            spriteRenderer.TweenAlpha(0f, delay);
        }
        else
        {
            spriteRenderer.Colour = spriteRenderer.Colour with { A = 0f };
        }
    }

    public void DebugShield() => Log.Info(shieldBuff?.Print() ?? "no shield");
}
