/*
 * Drives the tooltip triggers through a simulated pointer and reads the outcome back from the
 * objects on screen. The constructor starts a run with one knight, spawns the side panel, then a
 * screen with one object for each trigger under test. The tests that use the screen point at or
 * click one of those objects, let frames pass, and check TooltipManager or the panel. The live
 * slot test needs no pointer: it spawns its own trigger before and during a fight and compares the
 * attributes it resolves with the party record or the unit.
 */
namespace Corvane.Game.Tests;

/// <summary>The plainer tooltip triggers: fixed texts, a party slot's hero, and a difficulty modifier's side panel.</summary>
public sealed class TooltipTriggerTests : GameTest
{
    private readonly SideToolTipManager panel;
    private readonly SceneObject screen;

    public TooltipTriggerTests()
    {
        NewRun("knight");
        panel = Spawn("{ extends: ui/screen, with: { order: 500 }, children: { Side: { extends: tooltips/side-panel } } }").GetInChildren<SideToolTipManager>()!;
        // The objects are 60 wide and stand 150 apart, so the pointer is over one at a time. The
        // run has a single hero, which fills slot 0 for Front and leaves slot 3 vacant for Empty.
        screen = Spawn("""
            extends: ui/screen
            children:
              Plain: { rect: { at: [-300, 0], size: 60 }, components: [!Image {}, !SimpleTooltipTrigger { TextMain: Old Map, Color: "#ff0000", TextBody: Worn thin., TextFlavor: "Found\\nin a boot" }] }
              Front: { rect: { at: [-150, 0], size: 60 }, components: [!Image {}, !SimpleTooltipTriggerHero { index: 0 }] }
              Empty: { rect: { at: [0, 0], size: 60 }, components: [!Image {}, !SimpleTooltipTriggerHero { index: 3 }] }
              Modifier: { rect: { at: [150, 0], size: 60 }, components: [!Image {}, !ModifierTooltip { titleKey: Continue, textKey: InputCancel }] }
            """);
        Frames();
    }

    /// <summary>
    /// Labels being destroyed are skipped, so that the remains of a closing tooltip do not count as
    /// shown.
    /// </summary>
    private static string Shown => string.Join('\n', TooltipManager.Instance.listBase.GetAllInChildren<Label>()
        .Where(label => !label.SceneObject.IsBeingDestroyed && label.Text != "").Select(label => label.Text));

    [Fact]
    public void A_plain_trigger_shows_its_coloured_title_body_and_broken_flavour_until_the_pointer_leaves()
    {
        Player.PointAt(screen.Child("Plain")!);
        Frames();
        Assert.True(TooltipManager.TooltipActive);
        Assert.Contains("Old Map", Shown);
        Assert.Contains("ff0000", Shown, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("Worn thin.", Shown);
        // The raw string keeps both backslashes and the quoted value reduces them to one, so the
        // trigger receives a backslash and an n and has to turn them into a real line break.
        Assert.Contains("Found\nin a boot", Shown);

        // The modifier answers a press and not a hover, so moving there leaves the first trigger
        // without opening another tooltip.
        Player.PointAt(screen.Child("Modifier")!);
        Frames();
        Assert.False(TooltipManager.TooltipActive);
    }

    [Theory]
    [InlineData("Front", true)]
    [InlineData("Empty", false)]
    public void A_slot_trigger_describes_the_hero_in_its_slot_and_nothing_for_an_empty_one(string slot, bool isShown)
    {
        Player.PointAt(screen.Child(slot)!);
        Frames();

        // The visible text serves as the failure message, which tells what was on screen when the
        // check failed.
        Assert.True(isShown == TooltipManager.TooltipActive, Shown);
        Assert.True(isShown == Shown.Contains("Bulwark", StringComparison.Ordinal), Shown);
    }

    [Fact]
    public void A_modifier_press_opens_the_side_panel_with_its_title_and_description()
    {
        Player.Click(screen.Child("Modifier")!);
        Frames();

        Assert.True(panel.Panel.IsActive);
        Assert.Equal(Texts.Get("Continue"), panel.title.Text);
        Assert.Contains(panel.Panel.GetAllInChildren<Label>(), label => label.SceneObject.IsActive && label.Text == Texts.Get("InputCancel"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(PartyData.KingSlot, true)]
    [InlineData(7, false)]
    public void A_live_slot_trigger_reads_the_unit_in_a_fight_and_the_record_outside_one(int index, bool hasNumbers)
    {
        var trigger = Spawn<SimpleTooltipTriggerHeroRuntime>($"components: [!SimpleTooltipTriggerHeroRuntime {{ index: {index} }}]");
        Frames();
        var outside = trigger.GetAttributeController;
        // The king is not compared with a hero position here. For the vacant position 7 the
        // expected value is null, so the trigger has to return null as well.
        if (index != PartyData.KingSlot)
        {
            Assert.Same(PartyData.Instance.GetHeroInPosition(index)?.Attributes, outside);
        }

        StartFight();
        trigger = Spawn<SimpleTooltipTriggerHeroRuntime>($"components: [!SimpleTooltipTriggerHeroRuntime {{ index: {index} }}]");
        Frames();
        var unit = index == PartyData.KingSlot
            ? KingController.Instance!.GetComponentPlugged<EntityController>()
            : PartyController.Instance.PartyPairingList.Find(entry => entry.Position == index).Unit;
        Assert.Equal(hasNumbers, trigger.GetAttributeController is not null);
        Assert.Same(unit.OrNull()?.Get<AttributeController>(), trigger.GetAttributeController);
        // Nothing is asserted after these calls: they only have to run without throwing, also for
        // slot 7, where there are no attributes to describe.
        trigger.ShowTooltip();
        trigger.HideTooltip();
    }
}
