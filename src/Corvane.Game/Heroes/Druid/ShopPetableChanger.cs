namespace Corvane.Game.Heroes;

/// <summary>Lets the druid be petted in the shop wherever it is an animal: anywhere but at the back.</summary>
public sealed class ShopPetableChanger : Component
{
    private const int BackSlot = 2;

    public void OnPartyHeroChange(PartyHero? cell)
    {
        if (cell.Exists() && cell.Index != -1)
        {
            this.RequirePlugged<HeroDataRework>().Petable = cell.Index != BackSlot;
        }
    }

    protected override void Started() => this.RequirePlugged<TooltipAttributeOperator>().OnPartyHeroChange += OnPartyHeroChange;
}
