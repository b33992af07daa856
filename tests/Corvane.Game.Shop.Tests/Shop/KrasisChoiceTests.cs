/*
 * Covers the panel on which a Biomancer picks his mutation: when it appears, what a pick changes,
 * and whether its texts fit. The tests open a shop with a Biomancer, raise him to level 3, let a
 * few frames pass and then look the panel up as a MutationSelectionController. Since that lookup
 * counts the panels in the world, an empty result serves as proof that the choice was made or
 * taken away.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class KrasisChoiceTests : ShopTest
{
    [Fact]
    public void A_biomancer_of_level_3_chooses_his_krasis_once_and_its_portrait_follows_the_zone()
    {
        List<string> reported = [];
        AchievementManager.OnBiomancerVariant += reported.Add;
        OpenShop("biomancer");
        var hero = Front.HeroDataL!;
        Assert.Equal("bio00", hero.PetSpriteID);
        Assert.Empty(World.FindAll<MutationSelectionController>());

        hero.Level = 3;
        Frames(2);
        var choice = World.FindAll<MutationSelectionController>().Single();
        Player.PointAt(choice.SceneObject.Child("Panel/Choices/Choice3")!);
        Frames(2);
        Assert.Contains(Texts.Get("skillTitle_biomancerMutation3"), Hint);
        Player.Click(choice.SceneObject.Child("Panel/Choices/Choice3")!);
        Frames(2);

        // The pick is checked in three places that must agree: the attribute on the hero, the
        // portrait derived from it (bio00 before, bio30 now) and the variant reported to the
        // achievements.
        Assert.Equal(KrasisLooks.Frog, (int)hero.Attributes.GetAttribute(KrasisLooks.MutationKey).Value);
        Assert.Equal("bio30", hero.PetSpriteID);
        Assert.Empty(World.FindAll<MutationSelectionController>());
        Assert.Contains("31", reported);

        // Neither moving the hero nor changing the zone may bring the panel back, while the
        // portrait must follow the zone, here from bio30 to bio34_maskless.
        Player.Drag(Front, Back);
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        Frames(2);
        Assert.Empty(World.FindAll<MutationSelectionController>());
        Assert.Equal(("bio34_maskless", 5f), (hero.PetSpriteID, hero.Attributes.GetAttribute(KrasisLooks.ZoneKey).Value));
        Assert.NotNull(hero.PetSprite);
    }

    /// <summary>The Japanese title ran over the panel's edges at the smallest size a text takes.</summary>
    [Fact]
    public void The_choice_s_title_fits_its_panel_in_every_language()
    {
        OpenShop("biomancer");
        Front.HeroDataL!.Level = 3;
        Frames(2);
        var title = World.FindAll<MutationSelectionController>().Single().SceneObject.Child("Panel/Title")!.Require<Label>();
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            // The label has to take the new language and be painted before its overflow is read,
            // or the previous language would be measured.
            Frames(2);
            Painter.Paint(TextFit.Width, TextFit.Height);
            Assert.False(title.Overflows, $"'{title.Text}' does not fit its panel in {language}.");
        }
    }

    /// <summary>
    /// A choice's tooltip shows the Krasis that it makes beside the mutation, in the run's zone: in Japanese the Frost's
    /// lay over the hero in front. It hides none of the party's other heroes, wherever the Biomancer stands.
    /// </summary>
    [Fact]
    public void A_choices_tooltip_hides_none_of_the_party_in_any_language()
    {
        List<string> covered = [];
        foreach (var zone in new[] { ZoneId.Forest, ZoneId.Frost })
        {
            for (var slot = 0; slot < 4; slot++)
            {
                // The Biomancer stands at the slot under test and knights fill the rest: slot 1
                // gives knight, biomancer, knight, knight.
                string[] heroes = [.. Enumerable.Range(0, 4).Select(place => place == slot ? "biomancer" : "knight")];
                OpenShop(heroes);
                ZonesManager.Instance.SetCurrentZone(zone);
                Place(slot).HeroDataL!.Level = 3;
                Frames(2);
                var choices = World.FindAll<MutationSelectionController>().Single().SceneObject.Child("Panel/Choices")!;
                foreach (var language in Texts.Languages)
                {
                    Texts.Language = language;
                    foreach (var choice in choices.Children)
                    {
                        Player.PointAt(choice);
                        Frames(5);
                        var tooltip = TooltipManager.Instance.moveContainer.WorldBounds;
                        Assert.True(TooltipManager.TooltipActive && tooltip.Width > 0.5f, $"No tooltip for {choice.Name} in {language}.");
                        // The king's place is included, and only the Biomancer's own is left out.
                        // Overlaps are collected instead of asserted at once, so a failure lists
                        // each zone, language, choice and place.
                        covered.AddRange(Enumerable.Range(0, PartyData.KingSlot + 1).Where(other => other != slot)
                            .Where(other => Covers(tooltip, Place(other).Rect.WorldBounds))
                            .Select(other => $"{zone} {language}: {choice.Name} of the Biomancer at {slot} over the place {other}"));
                        // Pointing away between choices makes the next hover start afresh and not
                        // inherit this tooltip.
                        Player.PointAt(Maw);
                        Frames(2);
                    }
                }

                // The language outlives this pass, so it is put back before the next shop is
                // opened.
                Texts.Language = "en";
            }
        }

        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    [Fact]
    public void Selling_a_biomancer_takes_his_unmade_choice_away()
    {
        OpenShop("knight", "biomancer");
        Left.HeroDataL!.Level = 3;
        Frames(2);
        Assert.Single(World.FindAll<MutationSelectionController>());

        Player.Drag(Left, Maw);
        Frames(2);

        Assert.Empty(World.FindAll<MutationSelectionController>());
    }

    /// <summary>
    /// Both sides of the shared area must exceed 0.01, so boxes that merely touch do not count: an
    /// overlap 0.5 wide and 0.005 high gives false.
    /// </summary>
    private static bool Covers(Box top, Box under) => top.Intersection(under).Size is { X: > 0.01f, Y: > 0.01f };
}
