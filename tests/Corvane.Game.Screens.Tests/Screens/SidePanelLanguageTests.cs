namespace Corvane.Game.Tests.Shop;

/// <summary>Texts put together in the shop, such as the side panel's rows, must follow a language chosen while they show.</summary>
public sealed class SidePanelLanguageTests : ShopTest
{
    public static TheoryData<string> Subjects => ["party hero", "offer", "bag item", "token", "empty place"];

    [Theory]
    [MemberData(nameof(Subjects))]
    public void An_open_side_panel_says_what_it_shows_in_the_language_just_chosen(string subject)
    {
        OpenShop("hoplite");
        var show = ShowerOf(subject);
        show();
        Frames(2);
        var english = PanelText();

        ChooseGerman();
        var translated = PanelText();

        Assert.True(SideToolTipManager.Instance.Panel.IsActive);
        Assert.NotEqual(english, translated);
        show();
        Frames(2);
        Assert.Equal(PanelText(), translated);
    }

    [Fact]
    public void The_first_shops_offers_introduce_their_heroes_in_the_language_just_chosen()
    {
        NewRun();
        Shop.Gold = Purse;
        Arrive("Shop Rework First");
        var captions = World.FindAll<HeroOfferCaption>();
        var heroes = captions.ConvertAll(caption => caption.shopHero.HeroDataL!);
        Player.Drag(captions[1].shopHero, Front);
        Frames(5);
        ChooseGerman();

        // Once one is bought the others are no longer for sale, but every card still says who its hero is.
        Assert.Equal(3, captions.Count);
        foreach (var (caption, hero) in captions.Zip(heroes))
        {
            Assert.Equal(RichText.Strip(TooltipManager.Instance.formatter.ParseAttributeValue(Texts.Get($"heroDescNew_{hero.Name}"), hero.Attributes)), RichText.Strip(caption.descriptionText.Text));
        }
    }

    [Fact]
    public void A_heros_level_and_the_runs_level_are_two_words_where_a_language_has_two()
    {
        // Chinese counts the stops of a run and the ranks of a hero with different words.
        Texts.Language = "CN";
        OpenShop("hoplite");
        Player.Click(Front);
        Frames(2);

        Assert.StartsWith("关卡 ", World.Find<LevelIndicator>()!.textBox.Text, StringComparison.Ordinal);
        Assert.Contains("|等级|", PanelText(), StringComparison.Ordinal);
        Assert.StartsWith("等级 ", TooltipTextFormatting.SetHeroRework(Front.HeroDataL, isShop: true)[1].Normal, StringComparison.Ordinal);
    }

    /// <summary>The Cyclops and the Druid have three roles, whose chips are wider than the panel in some languages.</summary>
    [Theory]
    [InlineData("cyclops")]
    [InlineData("druid")]
    public void A_heros_role_chips_stay_within_the_side_panel_in_every_language(string hero)
    {
        OpenShop(hero);
        var tags = SideToolTipManager.Instance.TagsParent;
        List<string> outside = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Player.Click(Front);
            Frames(2);
            var room = tags.Rect.WorldBounds;
            Assert.Equal(3, tags.Children.Count(chip => chip.IsActive));
            outside.AddRange(tags.Children.Where(chip => chip.IsActive && (chip.Rect.WorldBounds.Max.X > room.Max.X + 0.01f || chip.Rect.WorldBounds.Min.Y < room.Min.Y - 0.01f))
                .Select(chip => $"{language}: {chip.GetInChildren<Label>()!.Text}"));
        }

        Assert.Empty(outside);
    }

    private void ChooseGerman()
    {
        Player.Click("Screen/Pause");
        Seconds(0.5f);
        Player.Click("Language/Choose");
        Player.ClickText("Deutsch");
        Player.Press(Key.Escape);
        Player.Press(Key.Escape);
        Seconds(0.5f);
        Assert.Equal("DE", Texts.Language);
    }

    private Action ShowerOf(string subject)
    {
        switch (subject)
        {
            case "party hero":
                return () => Player.Click(Front);
            case "offer":
                var offer = Offer("hoplite");
                return () => Player.Click(offer);
            case "bag item":
                Stow(Sword());
                return () => Player.Click(BagSlot(0));
            case "token":
                var stack = Stack("tough", 2);
                return () => Player.Click(stack);
            default:
                return () => Player.Click(Left);
        }
    }

    /// <summary>Every text that the panel shows, from the top.</summary>
    private static string PanelText() =>
        string.Join('|', SideToolTipManager.Instance.Panel.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(label => RichText.Strip(label.Text)));
}
