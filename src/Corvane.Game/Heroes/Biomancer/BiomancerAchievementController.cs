namespace Corvane.Game.Heroes;

/// <summary>Tells the achievements which Krasis, mutation and region, a Biomancer brings into the party.</summary>
public sealed class BiomancerAchievementController : Component
{
    private TooltipAttributeOperator tooltipAttributeOperator = null!;
    private AttributeController attributeController = null!;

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
            Report();
        }
    }

    private void Changed(string key)
    {
        if (key == KrasisLooks.MutationKey)
        {
            Report();
        }
    }

    private void Report() => AchievementManager.OnBiomancerVariant?.Invoke(FormattableString.Invariant(
        $"{KrasisLooks.Read(attributeController, KrasisLooks.MutationKey)}{KrasisLooks.Read(attributeController, KrasisLooks.ZoneKey)}"));
}
