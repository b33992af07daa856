/*
 * Tests small seasonal components, each in a scene made for it. They take their cue from shared
 * state: the season from an EventSetter, the run's modifier from DifficultyManager, the layer from
 * MapGlobalInfo. That state is set before the component is created, and the frames that follow let
 * it act. The bomb and the quick switch depend on none of it and are tested for timing and for
 * repeated use.
 */
namespace Corvane.Game.Tests.Seasons;

public sealed class SeasonalPartsTests : HeadlessTest
{
    /// <summary>
    /// Creates the setter that announces the season. Call it before creating what should see the
    /// season, as the hat test does to get one point without a hat and one with.
    /// </summary>
    private static void InSeason(EventOptions season) => World.Create("Season").Add<EventSetter>().Event = season;

    /// <summary>
    /// The object gets stateToSet in the chosen season and the opposite in any other. With Xmas and
    /// false it is hidden at Christmas and shown at Halloween or with no event.
    /// </summary>
    [Theory]
    [InlineData(EventOptions.Xmas, false, EventOptions.Xmas, false)]
    [InlineData(EventOptions.Xmas, false, EventOptions.Halloween, true)]
    [InlineData(EventOptions.Xmas, false, EventOptions.None, true)]
    [InlineData(EventOptions.Halloween, true, EventOptions.Halloween, true)]
    [InlineData(EventOptions.Halloween, true, EventOptions.BirthDay, false)]
    public void Scenery_shows_in_its_season_or_outside_it(EventOptions chosen, bool stateToSet, EventOptions season, bool shown)
    {
        InSeason(season);
        var target = World.Create("Target");
        var switcher = World.Create("Switch").Add<ActivateOnGlobalEvent>();
        (switcher.chosenEvent, switcher.stateToSet, switcher.optionalTarget) = (chosen, stateToSet, target);
        // With no target given, the component switches its own object; the one above has a target
        // and has to stay active itself. The bool is put in lower case because C# prints it as
        // True or False.
        var own = Spawn($"{{ components: [!ActivateOnGlobalEvent {{ chosenEvent: {chosen}, stateToSet: {stateToSet.ToString().ToLowerInvariant()} }}] }}");
        Frames();

        Assert.Equal((shown, shown, true), (target.IsActiveSelf, own.IsActiveSelf, switcher.SceneObject.IsActiveSelf));
    }

    /// <summary>
    /// The hidden object appears when exactly one of modifierOn and reverse is true. The one
    /// already shown stays on in all four cases, so the switch never hides anything.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void A_runs_switch_only_ever_shows_its_object(bool modifierOn, bool reverse, bool shown)
    {
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.HalloweenEvent, modifierOn);
        var (hidden, alreadyShown) = (World.Create("Hidden"), World.Create("Shown"));
        hidden.SetActive(false);
        foreach (var target in new[] { hidden, alreadyShown })
        {
            var switcher = World.Create("Switch").Add<ActivateOnEvent>();
            (switcher.eventKey, switcher.eventKeyRework, switcher.objectToActivate, switcher.reverse) = ("", DifficultyModifierOptions.HalloweenEvent, target, reverse);
        }

        Frames();

        Assert.Equal((shown, true), (hidden.IsActiveSelf, alreadyShown.IsActiveSelf));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("DEPRECATED"));
    }

    [Fact]
    public void The_old_way_of_naming_a_switch_still_works_and_says_it_is_old()
    {
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, true);
        var tree = World.Create("Tree");
        tree.SetActive(false);
        // Unlike in the test above, eventKey is left unassigned. The object must still be shown,
        // with a log entry that names the modifier.
        var switcher = World.Create("Switch").Add<ActivateOnEvent>();
        (switcher.eventKeyRework, switcher.objectToActivate) = (DifficultyModifierOptions.XmasEvent, tree);
        Frames();

        Assert.True(tree.IsActiveSelf);
        Assert.Contains(Host.Logged, entry => entry.Message == "DEPRECATED XmasEvent");
    }

    [Fact]
    public void A_pumpkin_bomb_swells_and_blinks_faster_until_it_goes_off()
    {
        // The skill set off by the burst enables Flag, so the moment Flag turns active is the
        // moment the bomb goes off.
        var bomb = Spawn("""
            components:
              - !EntityController { type: NoType }
              - !SpriteView { sprite: seasons/pumpkin, colour: orange }
              - !PumpkinBombController { explosionDelay: 3, finalSizeFactor: 2, nextSkill: Blast }
            children:
              Blast:
                components:
                  - !TargetSelfLegoSkill { effects: !SimpleEnableEffect { toEnable: ../Flag } }
              Flag: { active: false }
            """);
        var view = bomb.Require<SpriteView>();
        var flag = bomb.Child("Flag")!;
        var (last, changes, wentOffAt) = (view.Colour, new List<(float At, bool Shown)>(), 0f);
        // Time.Now is used as the age of the bomb, so the scene has to start near time zero. The
        // loop runs half a second past the fuse of 3.
        while (Time.Now < 3.5f)
        {
            Frames();
            if (view.Colour != last)
            {
                last = view.Colour;
                changes.Add((Time.Now, last.A > 0));
            }

            if (flag.IsActiveSelf && wentOffAt == 0)
            {
                wentOffAt = Time.Now;
            }
        }

        // Hidden after a third of the fuse, then each blink lasts half of what is left.
        float[] expected = [1, 1.5f, 2, 2.25f, 2.5f, 2.625f, 2.75f];
        // At 1 second 2 are left, so one blink takes 1: hidden until 1.5, shown until 2. Then 1 is
        // left and the blink takes 0.5, changing at 2.25 and 2.5, and the next takes 0.25. Still
        // shorter ones follow, so there are more changes than those listed.
        Assert.True(changes.Count > expected.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            // A change is noticed on the first frame after it, so it may be late by up to 0.05 but
            // never early.
            Assert.InRange(changes[i].At, expected[i], expected[i] + 0.05f);
            Assert.Equal(i % 2 == 1, changes[i].Shown);
        }

        Assert.InRange(wentOffAt, 3, 3.06f);
        Assert.False(changes[^1].Shown);
        // The first 2 is the final size factor, the last one the number of decimals compared.
        Assert.Equal(2, bomb.Transform.Scale.X, 2);
    }

    [Fact]
    public void On_the_birthday_a_hat_is_put_on_once_and_taken_off()
    {
        const string Unit = "{ children: { Point: { components: [!BirthdayHatSpawner { birthdayHat: seasons/party-hat, adjustment: [0, 0.5], layerOverride: 7 }] } } }";
        var plain = Spawn(Unit).Child("Point")!.Require<BirthdayHatSpawner>();
        Frames();
        Assert.False(plain.currentHatRef.Exists());

        InSeason(EventOptions.BirthDay);
        var festive = Spawn(Unit).Child("Point")!.Require<BirthdayHatSpawner>();
        Frames();
        var hat = festive.currentHatRef!;
        // The point stands at the origin, so the position of the hat equals the adjustment.
        Assert.Equal((7, new Vector2(0, 0.5f)), (hat.Require<SpriteView>().Order, hat.Transform.Position));
        Assert.Contains(hat.Require<SpriteView>().Sprite!.AssetPath, new[] { "seasons/hat-red", "seasons/hat-blue", "seasons/hat-green" });

        // A hat is already on, so asking again must not add a second child.
        festive.SpawnHat();
        Frames();
        Assert.Single(festive.SceneObject.Children);
        festive.RemoveHat();
        // The frames let the removal finish before the children are counted.
        Frames();
        Assert.Empty(festive.SceneObject.Children);
    }

    /// <summary>
    /// Only layer 11 hides the hint; the layers on both sides of it keep it.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_trees_hint_gives_way_to_its_sleep_only_in_the_last_shop_before_the_boss(int layer, bool shown)
    {
        MapGlobalInfo.actualLayer = layer;
        var hint = Spawn("components: [!XmasButtonHide {}]");
        Frames();

        Assert.Equal(shown, hint.IsActiveSelf);
    }

    [Fact]
    public void A_quick_switch_sets_its_object_each_time_it_is_switched_on()
    {
        var target = World.Create("Target");
        var switcher = Spawn("components: [!QuickDisabler { state: false }]");
        // The target can only be assigned once the component exists, so the switch is turned off,
        // given its target and turned on again. No frames are needed, because the target changes
        // as part of SetActive.
        switcher.SetActive(false);
        switcher.Require<QuickDisabler>().toEnable = target;
        switcher.SetActive(true);
        Assert.False(target.IsActiveSelf);

        target.SetActive(true);
        // Switching off must leave the target alone; only switching on applies the state.
        switcher.SetActive(false);
        Assert.True(target.IsActiveSelf);
        switcher.SetActive(true);
        Assert.False(target.IsActiveSelf);
    }
}
