namespace Corvane.Game.Controls;

/// <summary>A hero on offer: pick it up, or feed it to the Maw.</summary>
public sealed class ShopHeroInputState(ShopHero shopHero) : ShopInputState(shopHero.SceneObject)
{
    private bool IsForSale => shopHero.HeroDataL.Exists() && !shopHero.vizualizeOnly;

    public override void ReceiveInput(InputAction action)
    {
        if (IsForSale && action == Buttons.Action)
        {
            Open(new ShopHeroOptionsInputState(shopHero) { FatherState = this });
        }
        else if (IsForSale && action == Buttons.Sell && shopHero.canAutoSell)
        {
            ShopPad.Maw.OrNull()?.DirectSellHero(shopHero);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
        [(Buttons.Action, "InputSelect", IsForSale), (Buttons.Sell, "InputSell", IsForSale && shopHero.canAutoSell), (Buttons.Shift, "InputShift", IsForSale)];
}
