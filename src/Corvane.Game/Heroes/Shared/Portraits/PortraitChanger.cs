namespace Corvane.Game.Heroes;

/// <summary>Picks the portrait that a hero shows while it sits in a party cell of the shop.</summary>
public abstract class PortraitChanger : Component
{
    private PartyHero? cell;

    protected HeroDataRework Hero { get; private set; } = null!;

    /// <summary>The id of a sprite of the hero's skin, empty for its usual portrait, or null to leave things as they are.</summary>
    protected abstract string? PortraitIn(PartyHero cell);

    protected override void Created() => Hero = this.RequirePlugged<HeroDataRework>();

    protected override void Started() => this.GetComponentPlugged<TooltipAttributeOperator>()?.OnPartyHeroChange += MovedTo;

    protected void Change()
    {
        if (cell.Exists() && PortraitIn(cell) is { } portrait)
        {
            Hero.SpriteOverrideID = portrait;
            cell.RefreshImage();
        }
    }

    private void MovedTo(PartyHero? newCell)
    {
        cell = newCell;
        Change();
    }
}
