/*
 * Plays the tutorial from its first shop back to the menu through the game's own controls, with
 * assertions along the way. A subclass supplies Use, Carry and Nod for its device. Hear sets the
 * pace: it waits for a named step and nods through its lines, so the calls must follow the
 * tutorial's own order or time out. Travel, WinTheFight, TakeTheLoot and Leave move the pupil from
 * scene to scene between lessons.
 */
using static Corvane.Game.Screens.TutorialFlow;

namespace Corvane.Game.Tests;

/// <summary>A pupil who goes through the tutorial. The subclass says with what device each thing is done.</summary>
public abstract class TutorialTest : GameTest
{
    /// <summary>
    /// OrNull turns a destroyed overlay into null, which a plain null test would miss.
    /// </summary>
    protected static TutorialManager? Overlay => TutorialFlow.Instance.ActiveInstance.OrNull();

    protected static List<ShopHero> Offers => ShopSellerHeroes.Instance!.cells;

    protected static List<PartyHero> Places => ShopPartyCellOwner.Instance!.HeroSlots;

    /// <summary>Clicks a button, a tab or a cell.</summary>
    protected abstract void Use(Component control);

    /// <summary>
    /// The destination decides what happens: a party place buys what the cell offers, while the
    /// sell point is where the third shop's lesson wants it.
    /// </summary>
    protected abstract void Carry(ShopCell cell, Component destination);

    /// <summary>Completes the line, or goes on to the next.</summary>
    protected abstract void Nod();

    protected virtual void Reroll() => Use(RerollTooltipSelector.Instance!.Button);

    protected void StartTutorial()
    {
        // The mode is swapped before NewRun, so that the run begins as a tutorial.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        NewRun();
        Enter("Shop Rework First");
    }

    /// <summary>
    /// The parameter is the index, among the first shop's offers, of the hero to buy.
    /// </summary>
    protected void PlayTheWholeTutorial(int firstHero)
    {
        StartTutorial();
        PlayToTheThirdShop(firstHero);

        Hear(TutorialType.THIRD_SHOP, TutorialType.THIRD_SHOP_2);
        Carry(Offers[0], ShopSellPoint.Instance!);
        Hear(TutorialType.GET_TOKEN);
        Use(BagAutoSwitch.Instance.TokenButton);
        Hear(TutorialType.USE_TOKEN);
        // The pupil is found by asking who can level up, not by a fixed place; First throws if
        // nobody can.
        var pupil = Places.First(place => HeroFastLevelUp.CanFastLevelUp(place.HeroDataL));
        Use(pupil);
        Hear(TutorialType.USE_AUTO_LEVEL);
        Use(LevelBarUI.Instance.AutoLevel);
        Until(() => !IsTalking);
        // An empty place gives null, which is not 2, so only a hero who really levelled satisfies
        // this.
        Assert.Contains(Places, place => place.HeroDataL.OrNull()?.level == 2);

        Travel(TutorialType.SELECT_NODES3);
        WinTheFight();
        Leave(World.Find<EndCombatHudController>()!.continueButton);
        Hear(TutorialType.FOURTH_SHOP, TutorialType.FOURTH_SHOP_2);
        Reroll();
        Until(() => !IsTalking);
        Seconds(1);
        Assert.Equal(1, ShopData.Instance.RerollTimes);
        Assert.False(BackButtonManager.Locked);

        // No lesson is spoken on this map, so Travel goes straight to the node.
        Travel(null);
        Hear(TutorialType.END_TUTORIAL);
        TakeTheLoot();
        Assert.Equal("Menu", Scenes.Current);
    }

    /// <summary>
    /// Expects StartTutorial to have run, and returns once the loot's scene has been left for the
    /// third shop.
    /// </summary>
    protected void PlayToTheThirdShop(int firstHero)
    {
        Hear(TutorialType.FIRST_TUTORIAL, TutorialType.SHOP_BUTTON);
        Use(ShopMenuButton.instance!);
        Hear(TutorialType.BUY_HERO);
        Carry(Offers[firstHero], Places[0]);
        Hear(TutorialType.START_BUTTON);

        Travel(TutorialType.SELECT_NODES);
        Seconds(3);
        // After three seconds there must still be no enemy, since the battle lesson has not been
        // heard yet.
        Assert.DoesNotContain(World.FindAll<Health>(), unit => unit.Require<EntityController>().Team == Teams.Enemy);
        // This must come before Hear, which would nod away the first words that it measures.
        AssertTheSteeringHintIsInSight();
        Hear(TutorialType.BATTLE);
        WinTheFight();
        Hear(TutorialType.END_COMBAT);
        Leave(World.Find<EndCombatHudController>()!.continueButton);

        Hear(TutorialType.SECOND_SHOP, TutorialType.BUY_ITEM, TutorialType.OPEN_TOOLTIP);
        Carry(Offers[0], Places[2]);
        Hear(TutorialType.OPEN_SYNERGY);
        Assert.True(Player.CanReach(Offers[1]));

        Travel(TutorialType.SELECT_NODES2);
        TakeTheLoot();
    }

    /// <summary>Sits through each step in turn, up to its end or to where it waits for the player.</summary>
    protected void Hear(params TutorialType[] steps)
    {
        foreach (var step in steps)
        {
            Until(() => TutorialFlow.Instance.tutorialType == step && IsTalking, 10, $"{step}");
            // The overlay is kept in a local, so the loop watches this step's own even after
            // another has replaced it.
            var overlay = Overlay!;
            string lastLine = Texts.Get(overlay.tutorialLines[^1]);
            Seconds(0.6f);
            // A step that finishes by itself is nodded through until it is ending. Any other stops
            // at its last line, where it waits for the player: with lines A, B and C, nodding ends
            // once C is shown. Ten nods are the limit.
            for (int nods = 0; nods < 10 && !overlay.IsEnding && (overlay.autoFinish || overlay.balloonText.Text != lastLine); nods++)
            {
                AssertTheLineFits(overlay);
                Nod();
                Seconds(0.6f);
            }

            // A step that waits for the player passes at once; one that finishes by itself must be
            // gone within two seconds.
            Until(() => !overlay.autoFinish || !overlay.Exists(), 2, $"the end of {step}");
        }
    }

    /// <summary>The fight's first words are spoken while the picture of how to steer is up, and must leave it in sight.</summary>
    private void AssertTheSteeringHintIsInSight()
    {
        Until(() => TutorialFlow.Instance.tutorialType == TutorialType.BATTLE && IsTalking && !Overlay!.isTyping, 10, "the fight's first words");
        UiLayout.Flush();
        var hint = World.Find<TutorialInput>()!.Require<SpriteView>().Bounds;
        var balloon = Overlay!.textBG.Rect.WorldBounds;
        Assert.False(hint.Overlaps(balloon), $"The steering hint {hint} is under the balloon {balloon}.");
    }

    private static void AssertTheLineFits(TutorialManager overlay)
    {
        // A line still being typed is skipped, as its text is not complete. Painting comes before
        // the overflow is read, so the answer holds for this size.
        if (!overlay.isTyping)
        {
            Painter.Paint(1280, 720);
            Assert.False(overlay.balloonText.Overflows, overlay.balloonText.Text);
        }
    }

    private void Travel(TutorialType? lesson)
    {
        Use(Player.Find("Screen/Continue").Require<Button>());
        Seconds(0.5f);
        if (lesson is { } step)
        {
            Hear(step);
        }

        Use(World.FindAll<MapNode>().First(node => node.CanEnter));
        Leave(Player.Find("Map/Continue").Require<Button>());
    }

    /// <summary>The king just walks at the closest enemy, as a newcomer's might.</summary>
    private void WinTheFight()
    {
        var king = KingController.Instance!.Require<EntityController>();
        // At 0.1 seconds a step, 2400 steps allow the fight 240 seconds.
        for (int step = 0; step < 2400 && !World.Find<EndCombatHudController>().Exists(); step++)
        {
            if (king.Exists() && TargetSearch.ClosestUnit(king.Transform.Position, 30, TeamFilter.EnemiesOf(king)) is { } enemy)
            {
                var way = enemy.Transform.Position - king.Transform.Position;
                // A quarter unit a step is 2.5 units a second. An enemy standing still 4 units
                // away is approached in about ten steps, down to 1.5 units.
                king.Transform.Position += way.Length() > 1.5f ? way.Normalised() * 0.25f : Vector2.Zero;
            }

            Seconds(0.1f);
        }

        // The loop also ends when its steps run out, so victory has to be asserted.
        Assert.True(CombatSpawner.Instance.CombatVictory);
        Seconds(0.3f);
    }

    private void TakeTheLoot()
    {
        Seconds(8);
        var screen = World.Find<InteractionNodeController>()!.SceneObject;
        var exit = screen.Child("Leave")!.Require<Button>();
        // While the exit is unusable, something must be picked first: the first usable, navigable
        // button within this screen. The exit cannot be chosen, being unusable itself.
        if (!exit.IsUsable)
        {
            Use(World.FindAll<Button>().First(button => button.SceneObject.IsWithin(screen) && button.IsUsable && button.Navigation != Navigation.None));
            Seconds(3);
        }

        // What the chest gives, the tutorial's thanks among it, is read whole.
        Painter.Paint(1280, 720);
        Assert.Empty(screen.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));

        Leave(exit);
    }

    private void Leave(Button exit)
    {
        // The scene's name is taken before the click, because the wait compares against it.
        // Waiting for the transition too means the caller's next lookups meet the new scene.
        string scene = Scenes.Current;
        Until(() => exit.IsUsable);
        Use(exit);
        Until(() => Scenes.Current != scene && !LevelLoader.Instance.isTransitioning);
    }
}
