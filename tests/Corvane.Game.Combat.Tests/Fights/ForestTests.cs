/*
 * Sets single forest monsters against bare test units in an arena, without a whole fight around
 * them, and measures lost health, buffs and positions as time passes. Ally and Monster place the
 * units, and Hit answers with the health that a blow cost. The druid's tests take their blows from
 * his maximum health, so they hold if that figure is retuned within reason.
 */
namespace Corvane.Game.Tests;

public sealed class ForestTests : ArenaTest
{
    private const string Druid = "zones/forest/boss/unit";

    [Theory]
    [InlineData("toadstool")]
    [InlineData("acorn-slinger")]
    [InlineData("moss-shaman")]
    [InlineData("stump")]
    [InlineData("boar")]
    [InlineData("wisp")]
    [InlineData("wasp")]
    public void Every_minion_hurts_a_king_who_stands_still(string id)
    {
        var king = Ally(tags: "king");
        // The ally gets a king's controller as well as the tag, so that a minion looking for
        // either finds him.
        king.Entity.SceneObject.Add<KingController>();
        Monster($"enemies/{id}/unit", x: 5);

        Until(() => king.Lost > 0, timeLimit: 10);
    }

    [Theory]
    [InlineData("enemies/stump/unit", "Stamp")]
    [InlineData("enemies/boar/unit", "Gore")]
    [InlineData("enemies/wisp/unit", "Foxfire")]
    [InlineData(Druid, "Cleave")]
    [InlineData(Druid, "Roots")]
    public void A_marked_attack_gives_a_second_of_warning_and_misses_whoever_leaves(string path, string skill)
    {
        var hero = Ally();
        var monster = Monster(path, x: 1.25f);
        // The monster's own use of skills is stopped and four seconds pass, so that the attack
        // started by hand below is the one being measured.
        monster.Skills.Stop();
        Seconds(4);
        var attack = monster.Entity.SceneObject.Child(skill)!.Require<BaseSkill>();

        Assert.True(attack.TrySkill(out _));
        Seconds(1);
        var place = hero.Entity.Transform.Position;
        // The hero leaves one second into the warning and a newcomer takes the exact spot. The
        // blow must land in the following 1.2 seconds and strike the marked place, not the unit it
        // was aimed at.
        hero.Entity.Transform.Position += new Vector2(0, 3.5f);
        var latecomer = Ally(x: place.X, y: place.Y);
        Seconds(1.2f);

        Assert.Equal(0, hero.Lost);
        Assert.True(latecomer.Lost >= 3);
    }

    [Fact]
    public void The_druid_stops_at_half_health_behind_his_bark_and_comes_out_cleansed_with_followers()
    {
        var druid = Monster(Druid, x: 0);
        Frames(3);
        float half = druid.Health.GetMax() / 2;
        druid.Hit(half - 1);
        Assert.False(druid.Entity.IsOfTag("phase2"));

        // The first blow left him 1 above half. This one is far more than his whole health, yet
        // the loss must stop exactly at half.
        druid.Hit(half * 5);
        Assert.Equal(half, druid.Lost);
        Assert.True(druid.Entity.IsOfTag("phase2"));
        // Behind the bark a blow of 300 costs him only 1.
        Assert.Equal(1, druid.Hit(300));

        // The bleed is put on during the bark so that its absence afterwards proves the cleansing.
        druid.Buffs.ReceiveBuff(new EmptyBuff("Bleed", null));
        Seconds(7.2f);
        Assert.False(druid.Buffs.HasBuff("Bleed"));
        Assert.True(druid.Buffs.HasBuff("Disarm"));
        Assert.Equal(300, druid.Hit(300));
        Assert.True(World.FindAll<Health>().Count > 6);

        // He has lost half, 1 and 300 by now, so another half is more than he has left. The empty
        // list below shows that his followers fall with him.
        druid.Hit(half);
        Seconds(2);
        Assert.Empty(World.FindAll<Health>());
    }

    [Theory]
    [InlineData(-1, 299)]   // never brought to half health
    [InlineData(10, 189)]   // three minutes into the beast
    [InlineData(200, 299)]  // the beast came late
    public void The_druid_grows_wrathful_three_minutes_into_the_beast_or_five_into_the_fight(float halvedAt, float calmUntil)
    {
        var druid = Monster(Druid, x: 0);
        Frames(3);
        if (halvedAt >= 0)
        {
            Seconds(halvedAt);
            druid.Hit(druid.Health.GetMax());
            Assert.True(druid.Entity.IsOfTag("phase2"));
        }

        // Waiting stops a second before the earlier limit: halved at 10, the beast's limit is 190,
        // so 179 more seconds lead to 189. Halved at 200 it would be 380, so the fight's own limit
        // of 300 comes first.
        Seconds(calmUntil - Math.Max(halvedAt, 0));
        Assert.False(druid.Buffs.HasBuff("WrathMight"));
        Seconds(2);
        Assert.True(druid.Buffs.HasBuff("WrathMight"));
        Assert.True(druid.Buffs.HasBuff("WrathPace"));
    }

    [Fact]
    public void A_wisp_in_a_far_corner_drifts_over_to_the_party_and_hovers_short_of_it()
    {
        var hero = Ally(x: -7);
        var wisp = Monster("enemies/wisp/unit", x: 8);
        // The wisp starts about 15.5 away from the hero, so ending between 1.5 and 5 means that it
        // approached and then kept its distance.
        wisp.Entity.Transform.Position = new Vector2(8, 4);

        Seconds(30);

        var apart = Vector2.Distance(hero.Entity.Transform.Position, wisp.Entity.Transform.Position);
        Assert.InRange(apart, 1.5f, 5f);
    }
}
