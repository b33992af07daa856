namespace Corvane.Game.Controls;

/// <summary>Gives a part of the shop a gamepad state where no cell of its own does.</summary>
public sealed class ShopSelector : StateSelector
{
    private static readonly Colour ActiveColour = new(0f, 1f, 0f, 1f);

    [Authored] public ShopType Type = ShopType.None;

    private Colour originalColor;
    private Navigation originalNavigation;

    /// <summary>Set while it is active.</summary>
    private Action? unpin;

    public ShopSelector() => DisableSound = true;

    public enum ShopType
    {
        ShopHero,
        ShopItem,
        PartyHero,
        PartyItem,
        None,
    }

    public Image Image => Require<Image>();

    /// <summary>Marks the cell and holds the selection on it, or lets go if it already does.</summary>
    public void Activate()
    {
        if (unpin is not null)
        {
            Deactivate();
            return;
        }

        (originalColor, Image.Colour) = (Image.Colour, ActiveColour);
        unpin = ShopPad.Pin(Require<Selectable>());
    }

    public void Deactivate()
    {
        if (unpin is not null)
        {
            Image.Colour = originalColor;
            unpin();
            unpin = null;
        }
    }

    public void SetSold() => Image.Sprite = null;

    /// <summary>Gives the cell back the way on that it was made with, a frame from now.</summary>
    public void ResetNavigation() => ShopPad.NextFrame(() =>
    {
        if (Get<Selectable>() is { } selectable)
        {
            selectable.Navigation = originalNavigation;
        }
    });

    protected override void Created()
    {
        base.Created();
        originalNavigation = Get<Selectable>()?.Navigation ?? Navigation.None;
    }

    protected override PointerStateBase CreateState() => Type switch
    {
        ShopType.ShopHero => new ShopHeroInputState(Require<ShopHero>()),
        ShopType.ShopItem => new ShopItemInputState(Require<ShopItem>()),
        ShopType.PartyHero => new PartyHeroInputState(Require<PartyHero>()),
        _ => new BlankInputState(SceneObject),
    };
}
