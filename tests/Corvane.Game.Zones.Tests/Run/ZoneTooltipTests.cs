/*
 * Drives the zone screen by clicking cards and pointing at things, then checks the description
 * panel, its hero pictures, the cards' badges and their layout. The two properties at the top
 * search the world afresh at each use, so they follow the panel as its contents are replaced.
 * Tests run frames after a click or a set-up before they look, which gives the screen time to
 * rebuild and lay itself out. One test fills the panel directly, to show a zone that has no
 * heroes.
 */
namespace Corvane.Game.Tests.Run;

/// <summary>The zone screen's description of the chosen zone, with a picture of each hero who can join there.</summary>
public sealed class ZoneTooltipTests : GameTest
{
    private static ZoneTooltip About => World.Find<ZoneTooltip>(includeInactive: true)!;

    /// <summary>
    /// Pictures already marked as destroyed are left out, since those of the zone chosen before
    /// could otherwise be counted with the new ones.
    /// </summary>
    private static List<HeroPedestal> Pedestals => [.. About.heroesDisplay.GetAllInChildren<HeroPedestal>().Where(pedestal => !pedestal.SceneObject.IsDestroyed)];

    [Fact]
    public void Choosing_a_zone_shows_a_picture_of_each_of_its_heroes_and_another_zone_replaces_them()
    {
        ZonesManager.Instance.UnlockAll();
        Enter(SceneNames.Zones);

        Player.Click("Cards/Forest");
        Frames();
        var forest = ZonesManager.Instance.GetZone(ZoneId.Forest)!.Heroes;
        // Sequences are compared, so the order and the number of pictures must match the zone's
        // heroes too.
        Assert.Equal(forest.Select(hero => hero.ID), Pedestals.Select(pedestal => pedestal.data!.ID));
        Assert.Equal(forest.Select(hero => hero.Sprite), Pedestals.Select(pedestal => pedestal.heroImage.Sprite));

        Player.Click("Cards/Frost");
        Frames();
        Assert.Equal(["viking", "frostwitch", "coolboy"], Pedestals.Select(pedestal => pedestal.data!.ID));
    }

    [Fact]
    public void A_new_zones_badge_put_out_by_choosing_it_stays_out_after_a_quit()
    {
        ZonesManager.Instance.UnlockAll();
        ZonesManager.Instance.ZoneNotification[ZoneId.Frost] = true;
        // The lit badge is saved first, so that a badge found dark after the relaunch cannot come
        // from a save that never had it lit.
        BrumelSaveManager.Instance.SaveAll();
        Enter(SceneNames.Zones);
        var badge = Player.Find("Cards/Frost").GetInChildren<AlertIconEntity>()!;
        Frames();
        Assert.True(badge.isAlertActive);

        Player.Click("Cards/Frost");
        Player.Click("Back");
        Until(() => Scenes.Current == SceneNames.Menu, 5);
        // The test does not save after the click, so the game itself has to have kept the change
        // by now.
        Relaunch();
        Enter(SceneNames.Zones);
        Frames();
        // Looked up again, because the badge found earlier belongs to the screen from before the
        // relaunch.
        Assert.False(Player.Find("Cards/Frost").GetInChildren<AlertIconEntity>()!.isAlertActive);
    }

    [Theory]
    [InlineData("Forest")]
    [InlineData("Koiland")]
    public void Three_heroes_stand_inside_the_panel_and_clear_of_its_description(string zone)
    {
        ZonesManager.Instance.UnlockAll();
        Enter(SceneNames.Zones);
        Player.Click($"Cards/{zone}");
        Frames();

        // The small margin keeps rounding at the edges from failing a picture that fits.
        var panel = About.Rect.WorldBounds.Grown(0.01f);
        var description = About.description.Rect.WorldBounds;
        Assert.Equal(3, Pedestals.Count);
        Assert.All(Pedestals, pedestal =>
        {
            var box = pedestal.Rect.WorldBounds;
            Assert.True(panel.Contains(box.Min) && panel.Contains(box.Max), $"{pedestal.data!.ID} sticks out of the panel: {box} in {panel}.");
            // An overlap with no width or no height is none, so a picture may touch the
            // description's edge.
            Assert.True(box.Intersection(description).Size is { X: <= 0 } or { Y: <= 0 }, $"{pedestal.data!.ID} covers the description.");
        });
    }

    [Fact]
    public void A_zone_without_heroes_hides_their_row_and_leaving_a_picture_closes_the_hint_over_it()
    {
        Enter(SceneNames.Zones);
        var bare = new ZoneData { Name = "Forest" };
        About.SetUp(bare);
        Frames();
        Assert.Empty(Pedestals);
        Assert.Equal((false, false), (About.heroesTitle.IsActive, About.heroesDisplay.IsActive));

        // Filled again with a zone that has heroes, as the rest of the test needs a picture to
        // point at.
        About.SetUp(ZonesManager.Instance.GetZone(ZoneId.Forest)!);
        Frames();
        var pedestal = Pedestals[0];
        Player.PointAt(pedestal);
        Frames();
        // The hint is opened by hand while the pointer rests on the picture, so what is tested is
        // that leaving the picture closes it, not that hovering opens it.
        TooltipManager.Instance.SetUp("Title", "", "Shown", "");
        Frames();
        Assert.True(TooltipManager.TooltipActive);

        Player.PointAt(Player.Find("Screen/Continue"));
        Frames();
        Assert.False(TooltipManager.TooltipActive);
    }

    /// <summary>The pictures have their dressing down to their lower edge, a starfish or an urn: a name laid over them hid it.</summary>
    [Fact]
    public void Each_zone_s_name_fits_on_its_plate_below_its_picture_in_every_language()
    {
        ZonesManager.Instance.UnlockAll();
        Enter(SceneNames.Zones);
        Player.Click("Cards/Koiland");
        Frames();
        var about = About.Rect.WorldBounds;
        // Misfits are gathered and reported together, so one run names every language and card
        // that needs work.
        List<string> wrong = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            foreach (var card in World.FindAll<ZoneBehaviour>())
            {
                var (picture, plate, name) = (card.SceneObject.Child("Banner")!.Rect.WorldBounds, card.SceneObject.Child("Plate")!.Rect.WorldBounds, card.SceneObject.Child("Name")!.Require<Label>());
                var at = name.Rect.WorldBounds;
                // A card fails if its name touches the picture, leaves the plate, or is wider than
                // its label, or if the card itself runs into the description panel. The width is
                // checked apart from the bounds because text can be longer than the box that holds
                // it.
                if (at.Overlaps(picture) || !plate.Grown(0.001f).Contains(at.Min) || !plate.Grown(0.001f).Contains(at.Max) || name.ContentSize(0) > name.Rect.Size.X || card.Rect.WorldBounds.Overlaps(about))
                {
                    wrong.Add($"{language}: {card.SceneObject.Name} '{name.Text}' at {at}, picture {picture}, plate {plate}, width {name.ContentSize(0)}");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }
}
