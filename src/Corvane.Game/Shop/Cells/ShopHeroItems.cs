/*
 * Binds a row of item cells to one hero's slots and drives how visible the row is. SetUp fills or
 * locks the cells and can subscribe to the party cell's OnHeroChange, which runs SetUp again; a
 * party cell without a hero leads to Clear instead. Visibility runs separately: Fader starts a
 * routine that moves the fade frame by frame, while ShowItens sets it at once.
 */
using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The three item cells of a party hero, which can fade to miniatures while nobody is using them.</summary>
public sealed class ShopHeroItems : ShopBaseCellOwner, IPointerEnter, IPointerExit
{
    private const float FadeOutSlowness = 3;

    [Authored] public List<PartyItem> itemCellsRework = [];
    [Authored] public UiGroup cellsParent = null!;
    [Authored] public UiGroup? miniatureParent;

    /// <summary>Seconds to fade in.</summary>
    [Authored] public float fadeDelay = 0.05f;

    /// <summary>The cells never fade.</summary>
    [Authored] public bool ignoreFader;

    private float currentCellsFade;
    private Routine? faderRef;
    private bool isPointer;
    private int quantityItens;

    public PartyHero? myCurrentPartyHero { get; private set; }

    public List<PartyItem> GetItems() => itemCellsRework;

    public PartyItem GetFirstItem() => itemCellsRework[0];

    public Transform GetBagParent() => cellsParent.Transform;

    /// <summary>
    /// A locked cell can look empty too, so both tests are needed; null means no slot is free.
    /// </summary>
    public PartyItem? GetEmptyItemCell() => itemCellsRework.Find(cell => !cell.ItemDataL.Exists() && !cell.Locked);

    /// <param name="canChange">Keep following this party cell from now on.</param>
    public void SetUp(PartyHero? partyHero, bool canChange)
    {
        if (partyHero.OrNull()?.HeroDataL.OrNull() is not { } hero)
        {
            Clear();
            return;
        }

        // Without canChange, the cells show this hero but the earlier subscription stays, so a
        // change in the followed party cell brings that one back.
        if (canChange)
        {
            RegisterNewHero(partyHero);
        }

        var itemCount = hero.EquippedItems.Count();
        if (itemCount != quantityItens)
        {
            quantityItens = itemCount;
            SideToolTipManager.Instance.OrNull()?.ResetAlerts();
        }

        foreach (var (slot, cell) in itemCellsRework.Index())
        {
            cell.heroController = partyHero;
            cell.SetList(hero, slot);
            // Slot 0 is open at any level; the others stay locked until the hero reaches
            // LevelForAllSlots.
            if (slot > 0 && hero.level < HeroDataRework.LevelForAllSlots)
            {
                cell.SetLocked();
            }
            else
            {
                cell.SetItem(hero.GetItemInIndex(slot), isLoad: true);
            }
        }
    }

    /// <summary>Hides the cells and lets go of their hero, so that nothing can be put into a slot that is gone.</summary>
    public void Clear()
    {
        RegisterNewHero(null);
        // A fade still running would overwrite the zero set next.
        StopRoutine(faderRef);
        ShowItens(false);
        foreach (var cell in itemCellsRework)
        {
            cell.heroController = null;
            cell.SetList(null, 0);
            cell.SetLocked();
        }
    }

    public void ShowItens(bool show) => SetFade(show ? 1 : 0);

    public void Fader(bool entering)
    {
        if (!ignoreFader)
        {
            StopRoutine(faderRef);
            faderRef = StartRoutine(Fade(entering));
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => isPointer = true;

    public void OnPointerExit(PointerEvent pointer) => isPointer = false;

    protected override void Started() => Fader(entering: false);

    private void RegisterNewHero(PartyHero? partyHero)
    {
        // Skipping the same party cell keeps RefreshHero from being subscribed twice when it comes
        // back through SetUp.
        if (partyHero != myCurrentPartyHero)
        {
            myCurrentPartyHero.OrNull()?.OnHeroChange -= RefreshHero;
            myCurrentPartyHero = partyHero;
            myCurrentPartyHero.OrNull()?.OnHeroChange += RefreshHero;
        }
    }

    private void RefreshHero() => SetUp(myCurrentPartyHero, canChange: true);

    private IEnumerator<Wait> Fade(bool show)
    {
        while (true)
        {
            var step = Time.Delta / fadeDelay;
            // While held, the row stays fully shown and the routine keeps waiting, so a fade-out
            // resumes from 1 once released.
            var isHeld = isPointer || itemCellsRework.Exists(static cell => cell.IsDragging || cell.IsSelected);
            // With fadeDelay 0.05, a frame of 0.01 seconds adds 0.2 or takes away about 0.067. The
            // clamp lands exactly on 0 or 1, which the exit test relies on.
            SetFade(isHeld ? 1 : Maths.Clamp01(currentCellsFade + (show ? step : -step / FadeOutSlowness)));
            if (!isHeld && currentCellsFade is 0 or 1)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private void SetFade(float fade)
    {
        currentCellsFade = cellsParent.Alpha = fade;
        // At zero the cells are switched off, not merely transparent.
        cellsParent.SceneObject.SetActive(fade > 0);
        miniatureParent.OrNull()?.Alpha = 1 - fade;
    }
}
