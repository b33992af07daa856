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

        Assert.Equal(KrasisLooks.Frog, (int)hero.Attributes.GetAttribute(KrasisLooks.MutationKey).Value);
        Assert.Equal("bio30", hero.PetSpriteID);
        Assert.Empty(World.FindAll<MutationSelectionController>());
        Assert.Contains("31", reported);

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
            Frames(2);
            Painter.Paint(TextFit.Width, TextFit.Height);
            Assert.False(title.Overflows, $"'{title.Text}' does not fit its panel in {language}.");
        }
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
}
