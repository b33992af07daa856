namespace Corvane.Game.Screens;

/// <summary>Adapts a hero's tooltip each time the hero takes a place in the party.</summary>
public abstract class PositionalTooltip : Component
{
    protected override void Started()
    {
        var tooltipAttributeOperator = this.RequirePlugged<TooltipAttributeOperator>();
        tooltipAttributeOperator.OnPartyHeroChange += Follow;
        Follow(tooltipAttributeOperator.CurrentPartyHero);
    }

    /// <param name="index">0 front, 1 left, 2 back, 3 right, 4 the king's place.</param>
    protected abstract void TakePlace(int index);

    private void Follow(PartyHero? cell)
    {
        if (cell.Exists() && cell.Index >= 0)
        {
            TakePlace(cell.Index);
        }
    }
}
