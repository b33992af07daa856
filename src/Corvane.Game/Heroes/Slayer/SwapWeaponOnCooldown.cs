namespace Corvane.Game.Heroes;

/// <summary>Empties a unit's hand while its throw is on cooldown.</summary>
public sealed class SwapWeaponOnCooldown : Component
{
    /// <summary>The throw.</summary>
    [Authored] public CooldownLegoSkill cooldownLego = null!;

    /// <summary>What shows the weapon, if not the unit's usual hand.</summary>
    [Authored] public SpriteView? weaponSpriteRenderer;

    /// <summary>Shown while the weapon is away.</summary>
    [Authored] public Sprite? handSprite;

    private GraphicsContainer? graphicsContainer;
    private Sprite? savedSprite;
    private bool setFlag;

    protected override void Created() => graphicsContainer = weaponSpriteRenderer.Exists() ? null : this.GetComponentPlugged<GraphicsContainer>();

    protected override void Enabled()
    {
        cooldownLego.OnCooldownEnter += OnEnterCooldown;
        cooldownLego.OnCooldownReset += OnLeaveCooldown;
    }

    // The unit is handed the weapon of its level on its first frame.
    protected override void Started() =>
        StartRoutine(BrumelExtensions.Wait1Frame(() => (savedSprite, setFlag) = (weaponSpriteRenderer.OrNull()?.Sprite, true)));

    protected override void Disabled()
    {
        cooldownLego.OnCooldownEnter -= OnEnterCooldown;
        cooldownLego.OnCooldownReset -= OnLeaveCooldown;
    }

    private void OnEnterCooldown(float cooldown)
    {
        if (setFlag)
        {
            graphicsContainer.OrNull()?.SetWeaponSprite(handSprite);
            weaponSpriteRenderer.OrNull()?.Sprite = handSprite;
        }
    }

    private void OnLeaveCooldown()
    {
        if (setFlag)
        {
            graphicsContainer.OrNull()?.RestoreWeaponSprite();
            weaponSpriteRenderer.OrNull()?.Sprite = savedSprite;
        }
    }
}
