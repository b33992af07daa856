namespace Corvane.Game.Fights;

/// <summary>The Kraken's arena, which goes dark when it withdraws: the corals close, the lights and the HUD fade.</summary>
public sealed class KrakenBlackoutMap : Component
{
    [Authored] public Particles? bubbles;

    /// <summary>Each with a dispenser of air on the same object.</summary>
    [Authored] public List<AuraEmitter> corals = [];

    [Authored] public List<SpriteView> spriteRenderers = [];
    [Authored] public UiGroup? ui;
    [Authored] public UiGroup? combatUI;

    public static KrakenBlackoutMap? Instance { get; private set; }

    /// <param name="mode">True darkens, false lights again.</param>
    public void Fade(float duration, bool mode)
    {
        var light = mode ? 0f : 1f;
        foreach (var sprite in spriteRenderers.Existing())
        {
            sprite.TweenColour(new Colour(light, light, light, 1), duration);
        }

        foreach (var coral in corals.Existing())
        {
            if (mode)
            {
                coral.StopAura();
            }
            else
            {
                coral.StartAura();
            }

            coral.Get<OxygenDispenser>()?.Hide();
        }

        ui.OrNull()?.TweenAlpha(light, duration);
        combatUI.OrNull()?.TweenAlpha(light, duration);
        bubbles.OrNull()?.StartColour = new Colour(light, light, light, light);
    }

    public void DestroyCoralReef() => Fade(2, true);

    public void CoralReef() => Fade(2, false);

    protected override void Created() => Instance = this;

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
