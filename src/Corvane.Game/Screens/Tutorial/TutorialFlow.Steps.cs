/*
 * Builds the content of each tutorial step on an overlay that is handed in. Script adds the step's
 * text keys from Lines, then runs the one set-up method chosen for the step, which lifts elements
 * above the mask and registers what ends the step. Steps are chained mostly through OnFinish,
 * whose handlers play the next step and undo temporary states such as locks and disabled buttons.
 * Some steps move on by a click handler or a game event instead. The back lock and the map lock
 * are static, so what one step leaves set is still in force in the next.
 */
namespace Corvane.Game.Screens;

// The script: what each step says, what it lifts above the mask, what ends it and what follows.
public sealed partial class TutorialFlow : IChecked
{
    /// <summary>
    /// Both numbers are inclusive, and steps of one group share a numbering: BUY_HERO with 5 and 6
    /// gives Tutorial_FirstShop_5 and Tutorial_FirstShop_6, after SHOP_BUTTON has used 4.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<(TutorialType Step, string Group, int First, int Last)> Lines =
    [
        (TutorialType.FIRST_TUTORIAL, "FirstShop", 1, 3),
        (TutorialType.SHOP_BUTTON, "FirstShop", 4, 4),
        (TutorialType.BUY_HERO, "FirstShop", 5, 6),
        (TutorialType.START_BUTTON, "FirstShop", 7, 7),
        (TutorialType.SELECT_NODES, "FirstMap", 1, 3),
        (TutorialType.BATTLE, "FirstMap", 4, 6),
        (TutorialType.END_COMBAT, "PostCombat", 1, 3),
        (TutorialType.SECOND_SHOP, "SecondShop", 1, 1),
        (TutorialType.BUY_ITEM, "SecondShop", 2, 3),
        (TutorialType.OPEN_TOOLTIP, "SecondShop", 4, 4),
        (TutorialType.OPEN_SYNERGY, "SecondShopSynergy", 1, 3),
        (TutorialType.SELECT_NODES2, "SecondMap", 1, 3),
        (TutorialType.THIRD_SHOP, "ThirdShop", 1, 3),
        (TutorialType.THIRD_SHOP_2, "ThirdShop", 4, 4),
        (TutorialType.GET_TOKEN, "ThirdShop", 5, 5),
        (TutorialType.USE_TOKEN, "ThirdShop", 6, 6),
        (TutorialType.USE_AUTO_LEVEL, "ThirdShop", 7, 7),
        (TutorialType.SELECT_NODES3, "ThirdMap", 1, 3),
        (TutorialType.FOURTH_SHOP, "FourthShop", 1, 1),
        (TutorialType.FOURTH_SHOP_2, "FourthShop", 2, 2),
        (TutorialType.END_TUTORIAL, "Treasure", 1, 2),
    ];

    private static List<PartyHero> PartyCells => ShopPartyCellOwner.Instance!.GetPartyHeroes();

    private static List<ShopHero> HeroOffers => ShopSellerHeroes.Instance!.cells;

    /// <summary>
    /// Needs at least one item offer to be laid out, since the first is taken by index.
    /// </summary>
    private static ShopItem FirstItemOffer => ShopSellerItems.instance!.cells[0];

    public void Check(ContentCheck check) => Lines.SelectMany(entry => LinesOf(entry.Step)).ToList().ForEach(check.NeedsText);

    /// <summary>
    /// The added 1 makes the last number count: from 1 to 3 gives three keys, from 4 to 4 gives
    /// one. A step without a row gives none.
    /// </summary>
    private static IEnumerable<string> LinesOf(TutorialType step) =>
        from entry in Lines
        where entry.Step == step
        from number in Enumerable.Range(entry.First, entry.Last - entry.First + 1)
        select $"Tutorial_{entry.Group}_{number}";

    /// <summary>
    /// The lines are added before the set-up runs, so a set-up that returns early still leaves the
    /// overlay its text. A step without a case gets its lines alone.
    /// </summary>
    private void Script(TutorialType step, TutorialManager overlay)
    {
        overlay.tutorialLines.AddRange(LinesOf(step));
        Action<TutorialManager>? setUp = step switch
        {
            TutorialType.FIRST_TUTORIAL => Welcome,
            TutorialType.SHOP_BUTTON => PointAtShopButton,
            TutorialType.BUY_HERO => HaveAHeroBought,
            TutorialType.START_BUTTON => PointAtTheWayOut,
            TutorialType.SELECT_NODES or TutorialType.SELECT_NODES2 or TutorialType.SELECT_NODES3 => ExplainTheMap,
            TutorialType.BATTLE => HoldTheBattle,
            TutorialType.END_COMBAT or TutorialType.END_TUTORIAL => Speak,
            TutorialType.SECOND_SHOP => ShowTheOffers,
            TutorialType.BUY_ITEM => ShowAnItem,
            TutorialType.OPEN_TOOLTIP => PointAtDetails,
            TutorialType.OPEN_SYNERGY => ExplainSynergies,
            TutorialType.THIRD_SHOP => lecture => LeadUpTo(lecture, TutorialType.THIRD_SHOP_2),
            TutorialType.THIRD_SHOP_2 => HaveTheMawFed,
            TutorialType.GET_TOKEN => HaveTheTokensShown,
            TutorialType.USE_TOKEN => HaveAHeroOpened,
            TutorialType.USE_AUTO_LEVEL => HaveTheHeroLevelled,
            TutorialType.FOURTH_SHOP => lecture => LeadUpTo(lecture, TutorialType.FOURTH_SHOP_2),
            TutorialType.FOURTH_SHOP_2 => HaveTheShopRerolled,
            _ => null,
        };
        setUp?.Invoke(overlay);
    }

    private static void Speak(TutorialManager overlay) => overlay.ActivateSpeaker();

    /// <summary>
    /// Pairs the lock with its release, so that the back action returns when the overlay finishes.
    /// </summary>
    private static void LockBackDuring(TutorialManager overlay)
    {
        BackButtonManager.Locked = true;
        overlay.OnFinish += () => BackButtonManager.Locked = false;
    }

    /// <summary>The button is on show, but cannot be used until all has been said.</summary>
    private static void Present(TutorialManager overlay, Button button, bool withHand)
    {
        overlay.AddToTutorial(button, withHand);
        (button.Interactable, button.DimsWhenDisabled) = (false, false);
        // Both properties are set to true whatever they were before, so the button has to be one
        // that is normally usable.
        overlay.OnFinish += () => (button.Interactable, button.DimsWhenDisabled) = (true, true);
    }

    private static void PointAtTheWayOut(TutorialManager overlay) => overlay.AddToTutorial(ShopPlayButtonEnabler.instance!.continueButton!, instantiateHand: false);

    private static void ExplainTheMap(TutorialManager overlay)
    {
        Speak(overlay);
        MapNode.TutorialLocked = true;
        overlay.OnFinish += () => MapNode.TutorialLocked = false;
    }

    private static void HoldTheBattle(TutorialManager overlay)
    {
        Speak(overlay);
        // The fight is started by the end of the speech, not by this set-up.
        overlay.OnFinish += CombatSpawner.Instance.StartBattle;
    }

    private void HaveTheHeroLevelled(TutorialManager overlay)
    {
        // Turning to another hero, or closing his panel, leaves the button behind: while a hero can still be
        // levelled, the player is asked again to choose one, so that the lesson does not stop short of its end.
        bool levelled = false;
        // Registered ahead of the check below, so that it is already in place if the overlay is
        // skipped. It reads the flag only when the overlay finishes.
        overlay.OnFinish += () =>
        {
            if (!levelled && PartyCells.Exists(CanLevel))
            {
                Play(TutorialType.USE_TOKEN);
            }
        };

        // A missing level bar, a missing button and an inactive button all count as nothing to
        // point at.
        if (LevelBarUI.Instance.OrNull()?.AutoLevel is not { SceneObject.IsActive: true } button)
        {
            overlay.Skip();
            return;
        }

        overlay.AddToTutorial(button, instantiateHand: true);
        // The supplied end action is ignored in favour of Levelled, because the flag has to be set
        // as well.
        overlay.EndsOn(_ => button.Clicked.Add(Levelled), _ => button.Clicked.Remove(Levelled));
        overlay.LastsWhile(() => button.SceneObject.IsActive && HeroFastLevelUp.CanFastLevelUp(SideToolTipManager.Instance.currentHero));

        void Levelled()
        {
            // Must come before EndTutorial: the finish handler would otherwise still read false
            // and ask for a hero again while any can be levelled.
            levelled = true;
            overlay.EndTutorial();
        }
    }

    private static void HaveTheShopRerolled(TutorialManager overlay)
    {
        var button = RerollTooltipSelector.Instance!.Button;
        LockBackDuring(overlay);
        overlay.AddToTutorial(button, instantiateHand: true);
        overlay.EndsOn(button.Clicked.Add, button.Clicked.Remove);
    }

    private void Then(TutorialManager overlay, TutorialType next) => overlay.OnFinish += () => Play(next);

    /// <summary>The back action stays locked into the next step.</summary>
    private void LeadUpTo(TutorialManager overlay, TutorialType next)
    {
        // Nothing here releases the lock. FOURTH_SHOP, for example, relies on FOURTH_SHOP_2, whose
        // LockBackDuring releases it at its own end.
        BackButtonManager.Locked = true;
        Then(overlay, next);
    }

    private void Welcome(TutorialManager overlay)
    {
        LetGo();
        ClearFlags();
        DifficultyManager.Instance.SetDifficulty((int)DifficultyOptions.Easy);
        overlay.AddToTutorial(PartyCells[1], instantiateHand: false);
        overlay.AddToTutorial(PartyCells[PartyData.KingSlot], instantiateHand: false);
        Then(overlay, TutorialType.SHOP_BUTTON);
    }

    private void PointAtShopButton(TutorialManager overlay)
    {
        var button = ShopMenuButton.instance!.Require<Button>();
        Present(overlay, button, withHand: true);
        // This step is followed up by the click itself, not by OnFinish. Present keeps the button
        // disabled until the overlay has finished, so the click can only come after that.
        button.Clicked.Add(ShopOpened);

        void ShopOpened()
        {
            // Removed on the first click, so that opening the shop later does not play BUY_HERO
            // again.
            button.Clicked.Remove(ShopOpened);

            // The offers are laid out on their panel's first frame. Until then there is nothing to lift.
            TutorialPoint.Instance!.StartRoutine(BrumelExtensions.Wait1Frame(() => Play(TutorialType.BUY_HERO), 2));
        }
    }

    private void HaveAHeroBought(TutorialManager overlay)
    {
        HeroOffers.ForEach(offer => overlay.AddToTutorial(offer, instantiateHand: false));
        // Only the cells without a hero are lifted, as places where the bought one can go.
        PartyCells.FindAll(cell => !cell.HeroDataL.Exists()).ForEach(cell => overlay.AddToTutorial(cell, instantiateHand: true));
        LockBackDuring(overlay);
        Then(overlay, TutorialType.START_BUTTON);
        // The same delegate is added and removed, which is what lets the event drop it again.
        overlay.EndsOn(end => ShopSellerHeroes.OnBuyHero += end, end => ShopSellerHeroes.OnBuyHero -= end);
    }

    private void ShowTheOffers(TutorialManager overlay)
    {
        overlay.AddToTutorial(ShopSellerController.Instance!, instantiateHand: false);
        ShopSellPoint.Instance!.SceneObject.SetActive(false);
        Then(overlay, TutorialType.BUY_ITEM);
    }

    private void ShowAnItem(TutorialManager overlay)
    {
        overlay.AddToTutorial(FirstItemOffer, instantiateHand: false);
        overlay.AddToTutorial(ShopBag.Instance!, instantiateHand: false);
        LeadUpTo(overlay, TutorialType.OPEN_TOOLTIP);
    }

    private void PointAtDetails(TutorialManager overlay)
    {
        overlay.AddToTutorial(HeroOffers[0], instantiateHand: true);
        overlay.AddToTutorial(FirstItemOffer, instantiateHand: true);
        LockBackDuring(overlay);
        // This subscription is not tied to the overlay's end; it stays until ExplainSynergies
        // removes it.
        SynergyManager.OnSynergyChanged += OnSynergyChanged;
    }

    private void ExplainSynergies(TutorialManager overlay)
    {
        // Unsubscribing comes before the early return, so the handler is gone even when the
        // explanation is not given.
        SynergyManager.OnSynergyChanged -= OnSynergyChanged;
        if (SynergyFlag || !SinergyMenuButton.instance.Exists())
        {
            return;
        }

        // Set before anything is presented, so the synergies are explained once until the flag is
        // cleared.
        SynergyFlag = true;
        BackButtonManager.Locked = false;
        Present(overlay, SinergyMenuButton.instance.Require<Button>(), withHand: false);

        // No button brings the offers back, so they return by themselves.
        var offers = ShopSellerController.Instance!.SceneObject;
        // The object is held in a local, so the finish handler shows the very one that was hidden
        // here.
        offers.SetActive(false);
        overlay.OnFinish += () => offers.SetActive(true);
    }

    private void HaveTheMawFed(TutorialManager overlay)
    {
        var (maw, offer) = (ShopSellPoint.Instance!, HeroOffers[0]);
        overlay.AddToTutorial(offer, instantiateHand: false);
        overlay.AddToTutorial(maw, instantiateHand: true);
        LockBackDuring(overlay);
        Then(overlay, TutorialType.GET_TOKEN);
        overlay.EndsOn(end => maw.OnMawEat += end, end => maw.OnMawEat -= end);
        // The step lasts only while it can be carried out: the offer still holds its hero and the
        // gold covers the amount. For an amount of 3, 3 gold is enough and 2 is not.
        overlay.LastsWhile(() => offer.HeroDataL.Exists() && ShopData.Instance.Gold >= ShopSellPoint.DirectSellHeroQuantity(offer.HeroDataL));
    }

    private void HaveTheTokensShown(TutorialManager overlay)
    {
        var tabs = BagAutoSwitch.Instance;
        overlay.AddToTutorial(tabs, instantiateHand: false);
        overlay.PointAt(tabs.TokenButton);
        LeadUpTo(overlay, TutorialType.USE_TOKEN);
        // Showing the tokens is what completes the step, so the condition is false from the start
        // if their tab is already on.
        overlay.LastsWhile(() => !tabs.TokenButton.IsOn);
    }

    private void HaveAHeroOpened(TutorialManager overlay)
    {
        // The lifted cells are chosen once, here. The condition below asks the same cells again,
        // so it fails when none of them can be levelled any more, or when none could to begin
        // with.
        var ready = PartyCells.FindAll(CanLevel);
        ready.ForEach(cell => overlay.AddToTutorial(cell, instantiateHand: false));
        LeadUpTo(overlay, TutorialType.USE_AUTO_LEVEL);
        overlay.EndsOn(_ => SideToolTipManager.OnHeroTooltipOpen += HeroOpened, _ => SideToolTipManager.OnHeroTooltipOpen -= HeroOpened);
        overlay.LastsWhile(() => ready.Exists(CanLevel));

        // The event passes a hero, which is not needed: opening any hero's panel ends the step.
        void HeroOpened(HeroDataRework hero) => overlay.EndTutorial();
    }

    /// <summary>
    /// Shared by USE_TOKEN, to choose and recheck its cells, and by USE_AUTO_LEVEL, to decide
    /// whether to go back to it. Both must use the same test, or the two steps could disagree on
    /// whether a hero is left to level.
    /// </summary>
    private static bool CanLevel(PartyHero cell) => HeroFastLevelUp.CanFastLevelUp(cell.HeroDataL);
}
