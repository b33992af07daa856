/*
 * Sells what is dropped on it and explains the trade while the pointer is over it. OnDrop tells a
 * party slot from a shop card by the component on the dragged object and leaves the sale itself to
 * the ShopWindow. A sale starts the chewing animation, guarded by nomin, and a refused direct sale
 * plays an error sound instead.
 */
namespace Corvane.Game.Legacy;

/// <summary>The older shop window's maw: party heroes dropped on it become tokens, and it chews.</summary>
public sealed class SellPoint : Component, IDrop, IPointerEnter, IPointerExit
{
    private const int Chews = 3;

    private static readonly Colour Gold = new(1, 0.92156863f, 0.015686275f, 1);

    [Authored] public ShopWindow shop = null!;

    private BounceOnHover? bounce;

    /// <summary>It is chewing.</summary>
    public bool nomin { get; private set; }

    public void OnDrop(PointerEvent pointer)
    {
        var dragged = pointer.Dragged.OrNull();
        if (!dragged.Exists())
        {
            return;
        }

        if (dragged.Get<SlotContainer>() is { } slot)
        {
            shop.Sell(slot);
            Omnomnom();
        }
        else if (dragged.Get<HeroDisplay>() is { } card)
        {
            // Unlike Sell, a direct sale reports whether it went through, and the maw chews only
            // if it did.
            if (shop.DirectSell(card))
            {
                Omnomnom();
            }
            else
            {
                AudioMenuOpener.Play(SoundType.Error);
            }
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        var dragged = pointer.Dragged.OrNull();
        if (!dragged.Exists())
        {
            TooltipManager.Instance.SetUp(
                "The Maw",
                "Drag heroes here to sell them.",
                "Selling a hero grants you 1 gold\nand the hero's synergies as tokens.\n\nYou can sell heroes directly from\nthe shop.",
                "Omnomnom!");
        }
        else if (dragged.GetAll<Component>().OfType<IHeroHolder>().FirstOrDefault() is { } holder)
        {
            // The amounts shown are fixed text, not taken from the hero or the shop, so they must
            // be kept in step with the selling rules by hand. A party hero with two synergies
            // lists one gold and two tokens; the same hero on a shop card lists just the tokens,
            // under a title naming the price.
            var fromShop = holder is HeroDisplay;
            var title = fromShop ? string.Format("Costs {0}", ColorManager.Paint("2 gold", Gold)) : "Get rid of the hero!";
            var gains = fromShop ? "" : string.Format("1x {0}\n", ColorManager.Paint("gold", Gold));
            foreach (var synergy in holder.GetHero()?.HeroSynergies ?? [])
            {
                gains += string.Format("1x {0} token\n", ColorManager.Paint(synergy.Name, synergy.Color));
            }

            TooltipManager.Instance.SetUp(title, "You will get:", gains, "");
            AudioMenuOpener.Play(SoundType.Hover);
        }
        else
        {
            TooltipManager.Instance.SetUp(ColorManager.Paint("X", new Colour(1, 0, 0)), "Can't sell that", "", "");
            AudioMenuOpener.Play(SoundType.Error);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();

    protected override void Created() => bounce = Get<BounceOnHover>();

    /// <summary>A chew that is already under way is not started again.</summary>
    private void Omnomnom()
    {
        // This sound plays for each sale, even during a chew; the grinder sound and the animation
        // wait for the check below.
        AudioMenuOpener.Play(SoundType.SellOof);
        if (nomin)
        {
            return;
        }

        AudioMenuOpener.Play(SoundType.SellGrinder);
        nomin = true;
        // The hover bounce is off while the sequence drives the scale, and the completion callback
        // turns it on again.
        bounce.OrNull()?.IsSwitchedOn = false;
        Transform.KillTweens();
        this.KillTweens();
        var chewing = Sequence.Create(this);
        // Each chew is two steps of 0.1, so three chews last 0.6 in total.
        for (var chew = 0; chew < Chews; chew++)
        {
            chewing.Append(Transform.TweenScale(1.2f, 0.1f)).Append(Transform.TweenScale(0.8f, 0.1f));
        }

        chewing.OnComplete(() =>
        {
            bounce.OrNull()?.IsSwitchedOn = true;
            // Nothing else resets nomin, so the sequence must complete before another chew can
            // start.
            nomin = false;
        });
    }
}
