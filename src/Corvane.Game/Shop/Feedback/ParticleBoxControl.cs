/*
 * Decides whether a drop target suits what is picked up and switches its glow. It registers with
 * ParticleBoxManager on start; CheckIfIsType compares its flags with a trigger's, and
 * EnableEmission makes a last check against the token in hand.
 */
namespace Corvane.Game.Shop;

/// <summary>A drop target, which glows while something that it can take is picked up.</summary>
public sealed class ParticleBoxControl : Component
{
    [Authored] public Image glow = null!;
    [Authored] public bool isHero;
    [Authored] public bool isItem;
    [Authored] public bool isOccupied;
    [Authored] public bool isMaw;

    /// <summary>The glow takes the colour of what is picked up.</summary>
    [Authored] public bool canOverrideColor = true;
    [Authored] public bool receiveAnyToken;

    /// <summary>The party cell that is asked whether it can take a token.</summary>
    [Authored] public PartyHero? heroTarget;
    [Authored] public bool canReceiveItems = true;
    [Authored] public bool IsActive = true;

    public bool IsLit => glow.SceneObject.IsActiveSelf;

    /// <summary>
    /// One matching kind is enough. An item suits an item slot, or a hero cell only while it is
    /// occupied. A hero suits a cell whose occupancy equals the trigger's flag; otherwise, as with
    /// an occupied cell and a trigger for empty ones, only a possible merge lets it through.
    /// </summary>
    public bool CheckIfIsType(ParticleBoxTrigger trigger) =>
        (trigger.anyToken && receiveAnyToken)
        || (trigger.itemSlot && GetIfCanReceiveItems() && (isItem || (isHero && GetIfIsOccupied())))
        || (trigger.heroSlot && isHero && (isOccupied == trigger.heroSlotOccupied || CanMerge(trigger)))
        || (trigger.maw && isMaw);

    public void SetIfIsOccupied(bool occupied) => isOccupied = occupied;

    public bool GetIfIsOccupied() => isOccupied;

    public void SetIfCanReceiveItems(bool canReceive) => canReceiveItems = canReceive;

    public bool GetIfCanReceiveItems() => canReceiveItems;

    public void EnableEmission()
    {
        var token = ParticleBoxManager.TargetToken;
        // Stays dark only when both a party hero and a token exist and that hero cannot take it.
        glow.SceneObject.SetActive(!heroTarget.Exists() || !token.Exists() || heroTarget.CanReceiveToken(token));
    }

    public void DisableEmission() => glow.SceneObject.SetActive(false);

    public void ChangeColor(Colour color)
    {
        if (canOverrideColor)
        {
            glow.Colour = color;
        }
    }

    protected override void Started()
    {
        DisableEmission();
        ParticleBoxManager.Instance.OrNull()?.RegisterTrigger(this);
    }

    private bool CanMerge(ParticleBoxTrigger trigger) => heroTarget.Exists() && trigger.Get<ShopHero>() is { } offer && heroTarget.CanConsumeShopHero(offer);
}
