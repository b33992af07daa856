namespace Corvane.Game.Heroes;

/// <summary>Keeps the king's picture in the shop up to date.</summary>
public sealed class KingSpriteChangerShop : Component
{
    private TooltipAttributeOperator Operator => this.RequirePlugged<TooltipAttributeOperator>();

    public void Trigger() => Operator.CurrentPartyHero.OrNull()?.RefreshImage();

    protected override void Started()
    {
        Trigger();
        Operator.OnPartyHeroChange += cell => cell.RefreshImage();
    }
}
