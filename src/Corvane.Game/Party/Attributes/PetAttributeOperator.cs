namespace Corvane.Game.Party;

/// <summary>Gives the table of a hero's pet the hero's level and a share of the party-wide item effects.</summary>
public sealed class PetAttributeOperator : Component, IEnterParty
{
    /// <summary>The share of the party-wide effects.</summary>
    [Authored] public float factor = 0.5f;

    /// <summary>The share in a duel; negative for the usual one.</summary>
    [Authored] public float factorDuel = -1;

    private AttributeController attributeController = null!;
    private HeroDataRework heroData = null!;

    public float GetFactor() => DuelProgressManager.IsGameModeDuel && factorDuel >= 0 ? factorDuel : factor;

    public void EnterParty(bool isLoad)
    {
        if (isLoad)
        {
            // A pet's table is not saved. By the next frame the rest of the party is loaded too.
            StartRoutine(BrumelExtensions.Wait1Frame(JoinParty));
        }
        else
        {
            JoinParty();
        }
    }

    protected override void Created()
    {
        attributeController = this.RequirePlugged<AttributeController>();
        heroData = this.RequirePlugged<HeroDataRework>();
        this.RequirePlugged<TooltipAttributeOperator>().tooltipChildren.Add(this);
    }

    protected override void Started()
    {
        FollowLevel(heroData.level);
        heroData.OnLevelChange += FollowLevel;
    }

    protected override void Destroyed() => ItemManager.OnPartyAttributeChange -= FollowParty;

    private void JoinParty()
    {
        attributeController.AddFullAttributes(PartyData.Instance.GetAllEquippedPartyStats(), GetFactor(), triggerChange: true);
        ItemManager.OnPartyAttributeChange += FollowParty;
    }

    private void FollowLevel(int level) => attributeController.SetLevel(level - 1);

    private void FollowParty(string key, AttributeValue value, bool removing) =>
        attributeController.AddAttributeValue(key, value * (removing ? -GetFactor() : GetFactor()));
}
