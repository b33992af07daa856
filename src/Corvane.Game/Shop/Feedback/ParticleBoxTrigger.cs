namespace Corvane.Game.Shop;

/// <summary>On something that can be picked up: the kinds of place it can go, and the colour they glow in.</summary>
public sealed class ParticleBoxTrigger : Component
{
    [Authored] public Colour particleColor = Colour.White;
    [Authored] public bool heroSlot = true;

    /// <summary>The places in the party that light up are the taken ones, not the free ones.</summary>
    [Authored] public bool heroSlotOccupied;
    [Authored] public bool itemSlot;
    [Authored] public bool maw = true;

    /// <summary>Light whoever takes tokens of any synergy.</summary>
    [Authored] public bool anyToken;

    public void TriggerApply() => ParticleBoxManager.Instance.OrNull()?.ActivateTriggers(this);

    public void TriggerRemove() => ParticleBoxManager.Instance.OrNull()?.DeactivateTriggers();

    public void TriggerSetColor(Colour color) => particleColor = color;
}
