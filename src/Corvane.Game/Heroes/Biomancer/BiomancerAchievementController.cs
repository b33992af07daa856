namespace Corvane.Game.Heroes;

/// <summary>Tells the achievements which Krasis, mutation and region, a Biomancer brings into the party.</summary>
public sealed class BiomancerAchievementController : Component
{
    private TooltipAttributeOperator tooltipAttributeOperator = null!;
    private AttributeController attributeController = null!;

    // Hired before its region was fixed, as a mystery's twin is, made and hired in one frame.
    private bool awaitsRegion;

    protected override void Created()
    {
        tooltipAttributeOperator = this.RequirePlugged<TooltipAttributeOperator>();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    protected override void Enabled()
    {
        tooltipAttributeOperator.OnEnterParty += Entered;
        attributeController.OnAttributeChange += Changed;
    }

    protected override void Disabled()
    {
        tooltipAttributeOperator.OnEnterParty -= Entered;
        attributeController.OnAttributeChange -= Changed;
    }

    private void Entered(bool isLoad)
    {
        if (!isLoad)
        {
            awaitsRegion = Region == 0;
            Report();
        }
    }

    private void Changed(string key)
    {
        if (key == KrasisLooks.MutationKey || (key == KrasisLooks.ZoneKey && awaitsRegion))
        {
            awaitsRegion = Region == 0;
            Report();
        }
    }

    private int Region => KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey);

    /// <summary>Only a form of one of the five zones: one without a region would count as a form that is none of them.</summary>
    private void Report()
    {
        if (Region != 0)
        {
            AchievementManager.OnBiomancerVariant?.Invoke(FormattableString.Invariant($"{KrasisLooks.Read(attributeController, KrasisLooks.MutationKey)}{Region}"));
        }
    }
}
