using Corvane.Game.Heroes;
using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The picture in a cell: an item, a padlock, or a hero with its pet, who dance when petted.</summary>
public sealed class ShopItemCellImage : Component
{
    private const float PickedAlpha = 0.5f;
    private const float DanceSeconds = 2;

    /// <summary>An older cell whose content this picture follows.</summary>
    [Authored] public ShopBaseCell? itemCell;
    [Authored] public Image itemImage = null!;
    [Authored] public Image? miniatureImage;
    [Authored] public Image? petImage;
    [Authored] public Sprite? lockedItem;

    /// <summary>Worn over the picture, such as a party hat; shown only while there is a picture to wear it.</summary>
    [Authored] public SceneObject? dressing;

    private SceneObject? partBoxPat;
    private Animator? animPat;
    private Routine? dance;

    public static void ShowSynergies(HeroDataRework? hero, Image first, Image second)
    {
        first.Sprite = hero.OrNull()?.HeroSynergies.ElementAtOrDefault(0)?.Sprite;
        second.Sprite = hero.OrNull()?.HeroSynergies.ElementAtOrDefault(1)?.Sprite;
    }

    public void SetHero(HeroDataRework data)
    {
        Show(data.GetSprite(data.Operator.CurrentPartyHero.OrNull()?.Index ?? 0, data.level), pet: data.PetSprite);
    }

    public void SetItem(ItemData data) => Show(data.Sprite, miniature: data.Sprite);

    public void SetSold() => Show(null);

    /// <summary>Shows the cell empty, whatever it held.</summary>
    public void EmptyVisualSlot() => Show(null);

    public void SetLocked() => Show(lockedItem);

    /// <summary>Shows what an older cell holds, or nothing.</summary>
    public void SetData(ShopBaseCell cell)
    {
        switch (cell.ShopData)
        {
            case ItemData item:
                SetItem(item);
                break;
            case HeroDataRework hero:
                SetHero(hero);
                break;
            default:
                itemImage.Alpha = 0;
                break;
        }
    }

    public void DestroyBoxParticle() => partBoxPat.OrNull()?.Destroy();

    /// <summary>Stops a dance and puts the dancer back where it stood.</summary>
    public void ForceStopPatAnimation(Animator? animator)
    {
        if (animator.Exists())
        {
            animator.IsSwitchedOn = false;
            animator.Transform.LocalAngle = 0;
            animator.Transform.LocalPosition = Vector2.Zero;
        }
    }

    /// <summary>Dances for two seconds of game time.</summary>
    public void StopPet(Animator animator) => StartRoutine(DanceAWhile(animator));

    public void Fade() => itemImage.Alpha = PickedAlpha;

    public void DeFade() => itemImage.Alpha = 1;

    /// <summary>The hero or item moves to the ghost under the pointer, and a faded copy stays here.</summary>
    public void Lift(Component? carried)
    {
        DraggerContainer.Instance.OrNull()?.SetUpContex(carried);
        Fade();
    }

    public void PetDance()
    {
        if (animPat.Exists() && animPat.IsSwitchedOn)
        {
            return;
        }

        var dancer = petImage.Exists() && petImage.Sprite is not null ? petImage : itemImage;
        partBoxPat.OrNull()?.Destroy();
        partBoxPat = ParticleBoxManager.Instance.OrNull() is { } manager ? World.Spawn(manager.patParticleBox, dancer.SceneObject) : null;
        AchievementManager.OnPet?.Invoke();
        animPat = dancer.Get<Animator>();
        animPat.OrNull()?.IsSwitchedOn = true;
        dance = StartRoutine(BrumelExtensions.WaitXSeconds(ForceStopPatAnimation, DanceSeconds));
    }

    protected override void Created()
    {
        if (itemCell.Exists())
        {
            itemCell.OnCellChanged += SetData;
            itemCell.OnEventBeginDrag += Fade;
            itemCell.OnEventEndDrag += DeFade;
        }
    }

    protected override void Started()
    {
        if (itemCell.Exists() && !itemCell.CanTransfer)
        {
            SetLocked();
        }
    }

    private IEnumerator<Wait> DanceAWhile(Animator animator)
    {
        animator.IsSwitchedOn = true;
        yield return Wait.Seconds(DanceSeconds);
        ForceStopPatAnimation(animator);
    }

    private void ForceStopPatAnimation()
    {
        StopRoutine(dance);
        if (animPat.Exists())
        {
            animPat.IsSwitchedOn = false;
            animPat.Transform.LocalAngle = 0;
        }
    }

    private void Show(Sprite? picture, Sprite? pet = null, Sprite? miniature = null)
    {
        (itemImage.Sprite, itemImage.Colour) = (picture, Colour.White);
        dressing.OrNull()?.SetActive(picture is not null);
        petImage.OrNull()?.Sprite = pet;
        miniatureImage.OrNull()?.Sprite = miniature;
        partBoxPat.OrNull()?.Destroy();
        ForceStopPatAnimation();
    }
}
