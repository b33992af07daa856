namespace Corvane.Game.Shop;

/// <summary>A run starts with one hero: once that is bought, this offer is greyed out.</summary>
public sealed class FirstShopHeroLocker : Component
{
    [Authored] public ShopHero shopHero = null!;
    [Authored] public UiGroup group = null!;

    protected override void Enabled() => PartyHero.OnAnyHeroBuy += Withdraw;

    protected override void Disabled() => PartyHero.OnAnyHeroBuy -= Withdraw;

    /// <summary>In a run continued here, the hero was bought before the offers were laid out again.</summary>
    protected override void Started()
    {
        if (RandomizeStartingItems.HasHiredAHero())
        {
            Withdraw();
        }
    }

    private void Withdraw(HeroDataRework bought) => Withdraw();

    private void Withdraw()
    {
        if (shopHero.HeroDataL.Exists())
        {
            shopHero.Withdraw();
            (group.Interactable, group.BlocksPointer, group.Alpha) = (false, false, 0.6f);
        }
    }
}
