using Corvane.Game.Legacy;

namespace Corvane.Game.Screens;

/// <summary>The ghost of the hero, item or token being dragged, which follows the pointer.</summary>
public sealed class DraggerContainer : MonoSingleton<DraggerContainer>
{
    /// <summary>Shows a dragged hero.</summary>
    [Authored] public Image heroImage = null!;

    /// <summary>Holds the hero's picture.</summary>
    [Authored] public SceneObject heroFrame = null!;

    /// <summary>Shows a dragged item.</summary>
    [Authored] public Image itemImage = null!;

    /// <summary>Holds the item's picture, in the border of its rarity.</summary>
    [Authored] public ShopItemCellBorder itemFrame = null!;

    /// <summary>Shows a dragged token.</summary>
    [Authored] public Image tokenImage = null!;

    /// <summary>World units up and to the left of the pointer.</summary>
    [Authored] public float offset = 0.13f;

    public bool IsDragging() => SceneObject.IsActiveSelf;

    /// <summary>Shows a hero or an item; anything else is ignored.</summary>
    public void SetUpContex(object? dragged)
    {
        switch (dragged)
        {
            case HeroDataRework hero:
                SetUp(hero);
                break;
            case ItemData item:
                SetUp(item);
                break;
        }
    }

    public void SetUp(HeroDataRework hero) => Show(heroFrame, heroImage, hero.Sprite);

    /// <summary>A hero of the older shop window.</summary>
    public void SetUp(Hero hero) => Show(heroFrame, heroImage, hero.Sprite);

    public void SetUp(ItemData item)
    {
        Show(itemFrame.SceneObject, itemImage, item.Sprite);
        itemFrame.SetBorder(item);
    }

    public void SetUp(Sprite? sprite, Colour colour)
    {
        Show(tokenImage.SceneObject, tokenImage, sprite);
        tokenImage.Colour = colour;
    }

    public void End()
    {
        heroImage.Colour = itemImage.Colour = tokenImage.Colour = Colour.White;
        heroFrame.SetActive(false);
        itemFrame.SceneObject.SetActive(false);
        tokenImage.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    protected override void Registered() => End();

    protected override void FrameStep() => FollowPointer();

    private void Show(SceneObject frame, Image image, Sprite? sprite)
    {
        SceneObject.SetActive(true);
        frame.SetActive(true);
        image.Sprite = sprite;
        FollowPointer();
    }

    private void FollowPointer()
    {
        if (PickInputState.IsOpen && ShopPartyCellOwner.Picked.OrNull() is { } cell)
        {
            // A gamepad has no pointer, so what it picks hovers over where it came from.
            Transform.Position = new Vector2(cell.Rect.WorldBounds.Centre.X, cell.Rect.WorldBounds.Max.Y);
            return;
        }

        // With a second finger down the pointer jumps between the two.
        if (Devices.Touches.Count <= 1)
        {
            Transform.Position = Helper.GetMouseWorldPosition() + new Vector2(-offset, offset);
        }
    }
}
