/*
 * Builds the older shop window in the constructor and works it with the mouse and keys as a player
 * would. Cards, slots, token stacks and the maw refer to the window, and the window to the
 * tooltip, so they are spawned together as one tree. Tests fill the slots with SetHero and the
 * token window with Stack, then drag or point and read the result from the components. Texts are
 * read in two places: Tip is the window's own tooltip, and Hint gathers what the game's general
 * tooltip shows.
 */
using Corvane.Game.Legacy;

namespace Corvane.Game.Tests.Legacy;

/// <summary>The older shop window, which no scene has: its cards, party slots, tokens, maw and tooltip.</summary>
public sealed class OlderShopWindowTests : GameTest
{
    /// <summary>
    /// The inside of a mapping without its braces, so it can be put between braces wherever the
    /// layout needs a text.
    /// </summary>
    private const string Label = "components: [!Label { text: '', size: 10 }]";

    private readonly SceneObject root;
    private readonly Hero knight;
    private readonly Hero archer;

    public OlderShopWindowTests()
    {
        // Doubled braces insert Label and Slot, while single ones are YAML. The paths in the
        // components are relative to the object that holds them: "../Tip" is the window's
        // neighbour, and ".." in the maw is the window.
        root = Spawn($$"""
            extends: ui/screen
            with: { order: 400 }
            children:
              Tip:
                components: [!ShopTooltip { panel: Panel, title: Panel/Title, synergies: Panel/Synergies, description: Panel/Description, small: Panel/Small }]
                children:
                  Panel:
                    rect: { size: [200, 120] }
                    components: [!Column {}]
                    children: { Title: { {{Label}} }, Synergies: { {{Label}} }, Description: { {{Label}} }, Small: { {{Label}} } }
              Window:
                components:
                  - !ShopWindow
                    container: Cards
                    heroSlots: [Front, Back]
                    lockRenderer: Lock
                    lockTooltip: [Lock/Open, Lock/Shut]
                    tokenWindow: Tokens
                    tooltip: ../Tip
                    heroDisplayTemplate:
                      rect: { size: 50 }
                      components: [!Image {}, !HeroDisplay { costText: Cost, nameText: Name, icon: ., lockerObject: Padlock }]
                      children: { Cost: { {{Label}} }, Name: { {{Label}} }, Padlock: { active: false } }
                children:
                  Cards: { rect: { at: [0, 150], size: [300, 60] }, components: [!Row {}] }
                  Lock:
                    rect: { at: [250, 150], size: 30 }
                    components: [!Image {}]
                    children: { Open: { components: [!QuickTooltip {}] }, Shut: { components: [!QuickTooltip {}] } }
                  Front: {{Slot("Front", -100)}}
                  Back: {{Slot("Back", 100)}}
                  Tokens:
                    rect: { at: [0, -150], size: [300, 60] }
                    components:
                      - !Row {}
                      - !TokenWindow
                        container: .
                        tokenDisplayTemplate: { rect: { size: 40 }, components: [!Image {}, !TokenDisplay {}], children: { Count: { {{Label}} } } }
                  Maw: { rect: { at: [250, -150], size: 60 }, components: [!Image {}, !SellPoint { shop: .. }] }
            """);
        // The two heroes share no synergy, so a token that suits one of them is always wrong for
        // the other.
        knight = NewHero("Knight", "frenzy", "tough");
        archer = NewHero("Archer", "hothands", "rusher");
        Frames();
    }

    /// <summary>
    /// Gives one slot as a mapping on a single line, since it is inserted straight after a key.
    /// This is an ordinary interpolated string, so each brace meant for the YAML is doubled.
    /// </summary>
    private static string Slot(string name, int x) =>
        $"{{ rect: {{ at: [{x}, 0], size: 60 }}, components: [!Image {{}}, !SlotContainer {{ heroImage: ., shop: .., slotLevel: Level, positionName: {name} }}], "
        + $"children: {{ Level: {{ components: [!SlotLevel {{ rankImage: Rank, tokensText: Dots }}], children: {{ Rank: {{ components: [!Image {{}}] }}, Dots: {{ {Label} }} }} }} }} }}";

    private ShopWindow Window => root.Child("Window")!.Require<ShopWindow>();

    private SlotContainer Front => root.Child("Window/Front")!.Require<SlotContainer>();

    private SlotContainer Back => root.Child("Window/Back")!.Require<SlotContainer>();

    private SellPoint Maw => root.Child("Window/Maw")!.Require<SellPoint>();

    private static ShopTooltip Tip => ShopTooltip.Instance;

    /// <summary>
    /// Joins the texts of the labels under the tooltip manager into one string, so the tests look
    /// for a part of it and do not depend on which label holds it.
    /// </summary>
    private static string Hint => string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => label.Text));

    private static SynergyData Synergy(string id) => SynergyManager.Instance.GetSynergyByID(id)!;

    /// <summary>
    /// The name in lower case is also the folder of the picture, so only heroes with such a folder
    /// can be made here. The texts give one number for each level, or a single one that holds for
    /// them all.
    /// </summary>
    private static Hero NewHero(string name, params string[] synergies) => new()
    {
        Name = name,
        Sprite = Content.Load<Sprite>($"heroes/{name.ToLowerInvariant()}/body"),
        HeroSynergies = [.. synergies.Select(Synergy)],
        TooltipText = "Hits (10/20/30) and heals (5)",
        TooltipTextExtended = "Long: hits (10/20/30)",
        FlavorText = "Brave.",
    };

    /// <summary>
    /// Adds the tokens and lets frames pass before it looks for the stack, so that the display is
    /// laid out and can be dragged. It returns the stack of that synergy, whichever place it has in
    /// the row.
    /// </summary>
    private TokenDisplay Stack(string synergy, int count)
    {
        Window.tokenWindow.AddToken(Synergy(synergy), count);
        Frames();
        return Window.tokenWindow.tokenDisplays.Find(stack => stack.Synergy == Synergy(synergy))!;
    }

    [Fact]
    public void The_cards_come_from_the_pool_lock_for_good_and_cannot_be_bought()
    {
        // With a single hero in the pool, each roll is known beforehand.
        Window.shopPool = [knight];
        Window.Initialize();
        // A second call must replace the cards and not add three more. Destroyed cards may still
        // be among the children, which is why the count leaves them out.
        Window.Initialize();
        Frames();
        var cards = Window.rolledHeroes;
        Assert.Equal(3, Window.container.Children.Count(card => !card.IsDestroyed));
        Assert.All(cards, card => Assert.Equal(("3<sprite=0>", "Knight"), (card.costText.Text, card.nameText.Text)));

        Assert.Same(knight, cards[1].GetHero());
        cards[1].SetSold();
        Assert.Null(cards[1].GetHero());
        Window.ToggleLock();
        // The second call does not unlock: the flag stays set. The middle card is sold already, so
        // it alone has no padlock.
        Window.ToggleLock();
        Assert.True(Window.lockedFlag);
        Assert.Equal([true, false, true], cards.Select(card => card.lockerObject!.IsActiveSelf));
        Assert.Equal([false, true], Window.lockTooltip.Select(tip => tip.IsSwitchedOn));

        // Neither a slot nor the maw accepts a card, so the slot stays empty and the maw does not
        // start chewing.
        Player.Drag(cards[0], Front);
        Player.Drag(cards[0], Maw);
        Assert.False(Front.HeroData.IsValid());
        Assert.False(Maw.nomin);

        // A sold card cannot even be picked up, so nothing is being dragged at this point.
        Player.PickUp(cards[1]);
        Assert.False(UiEvents.Dragged.Exists());
        Player.Release(MouseButton.Left);
        Assert.Equal("Sold!", cards[1].costText.Text);
    }

    /// <summary>
    /// Five tokens make a level. With 2 held and 7 dropped, 3 are used and 4 stay; with 0 and 2 the
    /// hero keeps both and does not rise; with 4 and 1 the last token completes the level.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 2, 0, 4)]
    [InlineData(0, 2, 1, 2, 0)]
    [InlineData(4, 1, 2, 0, 0)]
    public void Tokens_dropped_on_a_hero_fill_its_level_and_a_spent_stack_goes(int tokens, int stack, int level, int tokensAfter, int left)
    {
        Front.SetHero(new HeroData(knight) { Tokens = tokens });
        var frenzy = Stack("frenzy", stack);

        Player.Drag(frenzy, Front);
        Frames();

        Assert.Equal((level, tokensAfter), (Front.HeroData.Level, Front.HeroData.Tokens));
        Assert.Equal(left, Window.tokenWindow.tokenDisplays.Sum(display => display.Count));
        // A stack that is used up must be gone from the window and not stay there with a zero.
        Assert.Equal(left > 0, frenzy.Exists());
    }

    [Fact]
    public void A_token_the_hero_cannot_take_changes_nothing_and_says_why()
    {
        // The front hero can take the tokens, while the back one has the wrong synergy. Hovering
        // first over one and then over the other with the same stack shows both hints without
        // spending anything.
        Front.SetHero(new HeroData(knight) { Level = 2, Tokens = 1 });
        Back.SetHero(new HeroData(archer) { Level = 3 });
        var frenzy = Stack("frenzy", 2);

        Player.PickUp(frenzy);
        Player.PointAt(Front);
        Assert.Contains($"Consume 2 {ColorManager.Paint("Frenzy", Synergy("frenzy").Color)}", Hint);
        // One token held and two offered make 3, so 2 of the 5 are lacking.
        Assert.Contains("You will need 2 more tokens to level up.", Hint);
        Player.PointAt(Back);
        Assert.Contains("This hero is not a", Hint);
        Player.Release(MouseButton.Left);
        Assert.Equal(2, frenzy.Count);

        // Now the synergy fits but level 3 is the highest, so the tokens are refused again and no
        // dots are shown for the slot.
        Back.SetHero(new HeroData(knight) { Level = 3 });
        Player.Drag(frenzy, Back);
        Assert.Equal((3, 0, 2), (Back.HeroData.Level, Back.HeroData.Tokens, frenzy.Count));
        Assert.Equal("", Back.slotLevel.tokensText.Text);
        // One dot for the token held, and four in black for those still lacking.
        Assert.Equal(".<color=#000000>....</color>", Front.slotLevel.tokensText.Text);
    }

    [Fact]
    public void Slots_swap_their_heroes_and_the_maw_turns_one_into_tokens_chewing_once()
    {
        Front.SetHero(new HeroData(knight) { Level = 2 });
        Back.SetHero(archer);

        Player.Drag(Front, Back);
        // The level travels with the hero: the knight is still at level 2 in his new slot.
        Assert.Equal((archer, knight, 2), (((IHeroHolder)Front).GetHero(), Back.GetHero(), Back.HeroData.Level));

        Player.PickUp(Front);
        Player.PointAt(Maw);
        Assert.Contains("Get rid of the hero!", Hint);
        Assert.Contains($"1x {ColorManager.Paint("HotHands", Synergy("hothands").Color)} token", Hint);
        Player.Release(MouseButton.Left);
        Assert.True(Maw.nomin);
        Assert.Null(Front.GetHero());
        Assert.False(Front.slotLevel.SceneObject.IsActiveSelf);

        // The second hero is dropped 0.3 seconds after the first and must not start the chewing
        // afresh, so the flag is down another 0.3 seconds later.
        Seconds(0.3f);
        Player.Drag(Back, Maw);
        Assert.True(Maw.nomin);
        Seconds(0.3f);
        Assert.False(Maw.nomin);
        // Each hero leaves one stack for each of his synergies, in the order in which the heroes
        // were eaten: the archer first, then the knight.
        Assert.Equal(["hothands", "rusher", "frenzy", "tough"], Window.tokenWindow.tokenDisplays.Select(stack => stack.Synergy.ID));

        Player.PointAt(Front);
        Assert.Contains("Buy shop heroes by dragging them here.", Hint);
    }

    [Fact]
    public void The_tooltip_shows_the_long_form_with_shift_and_nothing_while_space_is_held()
    {
        Front.SetHero(new HeroData(knight) { Level = 2, Tokens = 2 });
        Player.PointAt(Front);
        Assert.True(Tip.panel.SceneObject.IsActive);
        Assert.Equal("Knight", Tip.title.Text);
        // Two of the five tokens are there, so three are left to get.
        Assert.StartsWith("Level 2 (3 tokens left)\n", Tip.synergies.Text);
        Assert.Contains($"(<color=#{Tip.colorHighlight.Hex}>5</color>)", Tip.description.Text);
        Assert.Equal(ShopTooltip.ShiftHint, Tip.small.Text);

        // Shift swaps both texts while it is held: the small line turns from the hint to the
        // flavour text, and the description to its long form.
        Player.Hold(Key.LeftShift);
        Assert.Equal("Brave.", Tip.small.Text);
        Assert.Contains("Long", Tip.description.Text);
        Player.Release(Key.LeftShift);
        Player.Hold(Key.Space);
        // What is set while space is held is kept back and not lost: the old title stays until the
        // key is released, and then "A" appears. The empty synergies text hides its label.
        Tip.SetUp("A", "", "", "");
        Assert.Equal("Knight", Tip.title.Text);
        Player.Release(Key.Space);
        Assert.Equal(("A", false), (Tip.title.Text, Tip.synergies.SceneObject.IsActiveSelf));

        // The back slot has no hero, so pointing at it closes the panel.
        Player.PointAt(Back);
        Assert.False(Tip.panel.SceneObject.IsActive);
    }

    [Fact]
    public void A_stack_hovered_shows_its_count_in_the_game_tooltip()
    {
        var frenzy = Stack("frenzy", 3);
        Player.PointAt(frenzy);
        Assert.Contains($"3x{TooltipTextFormatting.ColouredName(Synergy("frenzy"))}", Hint);

        // Pointing at a stack fills the game's tooltip, so the window's own one is set up directly
        // to see what it says about a stack.
        Tip.SetUp(frenzy);
        Assert.Equal("(Drag to a hero in your party to level it up!)", Tip.small.Text);
    }

    [Fact]
    public void The_item_row_shows_three_pictures_however_often_it_is_refreshed()
    {
        NewRun();
        // The prefab is written inside the component as a small tree of its own, with labels and
        // an icon named by the references C, N and I.
        var row = Spawn<ItemShopContainer>("{ components: [!ItemShopContainer { itemPrefab: { components: [!SpriteView {}, !ItemShopPrefab { costText: C, nameText: N, icon: I }], children: { C: { components: [!Label {}] }, N: { components: [!Label {}] }, I: { components: [!Image {}] } } } }] }");
        Frames();
        // The row has had frames to fill itself by now, so this is a refresh of a full row, and
        // the old cards must go.
        row.Refresh();
        Frames();

        Assert.Equal(3, row.SceneObject.Children.Count(card => !card.IsDestroyed));
        Assert.All(row.itemsInShop, card => Assert.NotNull(card.Require<SpriteView>().Sprite));
        // The cards are pictures only: a sprite is set, but no item stands behind it.
        Assert.All(row.itemsInShop, card => Assert.False(card.data.Exists()));
    }
}
