/*
 * Keeps the Sun's sprites and main colour in step with the clock. Started finds the clock,
 * subscribes and applies the current time once; from then on the clock's event drives Apply. Keys
 * built by SunTimes select the pictures and the colour from the unit's skin, in a shadow variant
 * when the unit's original team is not the player's.
 */
namespace Corvane.Game.Heroes;

/// <summary>Dresses the Sun for the time of the clock: its body, its weapon for its level, and its colour.</summary>
public sealed class SunClockSpriteChanger : Component
{
    private SunClockManager? clock;
    private EntityController entityController = null!;
    private GraphicsContainer graphics = null!;
    private AttributeController attributes = null!;
    private SkinController skins = null!;
    private bool isShadow;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        graphics = this.RequirePlugged<GraphicsContainer>();
        attributes = this.RequirePlugged<AttributeController>();
        skins = this.RequirePlugged<SkinController>();
    }

    protected override void Started()
    {
        clock = SunClockManager.Instance.OrNull();
        isShadow = entityController.OriginalTeam != Teams.Player;
        Subscribe();
        // Without a clock the unit is dressed once, for dawn.
        Apply(clock.OrNull()?.currentSunTime ?? SunClockManager.Dawn);
    }

    protected override void Enabled() => Subscribe();

    protected override void Disabled() => clock.OrNull()?.OnSunTimeChange -= Apply;

    private void Subscribe()
    {
        if (clock.Exists())
        {
            // Both Enabled and Started come through here, so removing first keeps Apply from being
            // subscribed twice.
            clock.OnSunTimeChange -= Apply;
            clock.OnSunTimeChange += Apply;
        }
    }

    private void Apply(int sunTime)
    {
        if (skins.GetSkinData() is not { } skin)
        {
            return;
        }

        string key = SunTimes.SkinKey(sunTime);
        if (!EventSetter.IsOn(EventOptions.AprilFools) && skin.GetExtraSkin(key, isShadow) is { } body)
        {
            graphics.BodySpriteRenderer.Sprite = body;
        }

        // Weapon keys count from 1, hence the added one: a GetLevel of 0 at dawn asks for
        // Weapon_Sun1. A missing picture leaves the weapon as it is.
        if (skin.GetExtraSkin(SunTimes.WeaponKey(sunTime, attributes.GetLevel() + 1), isShadow) is { } weapon)
        {
            graphics.SetOriginalWeaponSprite(weapon);
        }

        graphics.ChangeMainColor(skin.GetColor(key, isShadow));
    }
}
