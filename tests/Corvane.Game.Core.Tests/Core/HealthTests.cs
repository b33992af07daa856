/*
 * Puts units through hits, heals, changes of maximum and death, and checks the health left, the
 * events raised and the numbers and bars on show. Unit spawns an enemy with 100 health and the
 * given stats and tags, while Entity makes a bare owner for teams and credit. Damage and healing
 * both travel in a DamagePayload, whose owner, tags and lethal flag alter the outcome.
 */
namespace Corvane.Game.Tests.Core;

public sealed class HealthTests : HeadlessTest
{
    /// <summary>
    /// Armour is taken off the hit and the result is held at 1 or more: 10 - 5 = 5, 10 + 5 = 15 for
    /// negative armour, and 3 - 50 becomes 1. A hit of 0.5 is raised to 1 as well.
    /// </summary>
    [Theory]
    [InlineData("[]", 0.5f, 1f)]
    [InlineData("[armor 5]", 10f, 5f)]
    [InlineData("[armor -5]", 10f, 15f)]
    [InlineData("[armor 50]", 3f, 1f)]
    public void Armour_changes_a_hit_but_never_below_one(string stats, float hit, float lost)
    {
        var health = Unit(stats);
        health.TakeDamage(new DamagePayload(hit));

        Assert.Equal(100f - lost, health.current, 3);
    }

    [Fact]
    public void The_maximum_follows_level_and_attribute_and_the_unit_keeps_its_fraction()
    {
        var health = Unit("[hp 10 50%]");
        var attributes = health.Require<AttributeController>();
        attributes.SetLevel(2);
        Frames();
        Assert.Equal(180f, health.GetMax());

        health.SetCurrent(0.5f, isPercentage: true);
        // An attribute of -200 would push the maximum below zero, but it stops at 5. The unit was
        // at half, so it now has 2.5.
        attributes.SetAttribute("hp", new AttributeValue(-200, 0));

        Assert.Equal((5f, 2.5f), (health.GetMax(), health.current));
    }

    [Fact]
    public void A_unit_survives_hits_that_are_absorbed_not_lethal_or_undone_by_a_listener()
    {
        var health = Unit();
        List<float> changes = [];
        health.OnChangedEvent += changes.Add;
        // The hit of 500 is turned into 0 before it lands, and such a hit raises no change.
        health.OnBeforeDamageDealt += (5, hit => hit.Value == 500 ? new DamagePayload(0) : hit);

        health.TakeDamage(new DamagePayload(500));
        health.TakeDamage(new DamagePayload(100) { IsLethal = false });
        // This listener runs before death is decided: the hit of 25 would finish a unit with 1
        // left, but it is set to 7 in time.
        health.OnChangedEvent += _ => health.SetCurrent(7, isPercentage: false);
        health.TakeDamage(new DamagePayload(25));

        // The event reports the amount lost. The non-lethal 100 takes 99, leaving 1.
        Assert.Equal([99f, 25f], changes);
        Assert.Equal((false, 7f), (health.IsDead, health.current));
    }

    [Fact]
    public void A_unit_dies_once_and_its_killers_party_slot_is_credited()
    {
        var (victim, hero, pet) = (Unit(), Entity(), Entity());
        hero.DefinePartyDataPosition(2);
        pet.LinkTeam(hero);
        List<int> credited = [];
        AchievementManager.OnUnitElimination += (slot, _) => credited.Add(slot);

        victim.TakeDamage(new DamagePayload(200, pet));
        // The victim's object lasts until the frame ends, so this second fatal hit still reaches
        // it and must not be credited again.
        victim.TakeDamage(new DamagePayload(200));
        Frames();

        Assert.Equal([2], credited);
        Assert.False(victim.Exists());
    }

    [Fact]
    public void A_dead_king_is_gone_at_once_though_his_object_lasts_the_frame()
    {
        var king = Unit().SceneObject.Add<KingController>();
        Assert.Same(king, KingController.Instance);

        king.Require<Health>().Die();

        // No frame is run before this check, since the instance has to be gone as soon as Die
        // returns.
        Assert.False(KingController.Instance.Exists());
    }

    [Fact]
    public void A_summon_changes_side_with_its_owner()
    {
        var (hero, pet) = (Entity(), Entity());
        hero.SetTeam(1, overrideOriginal: true);
        // Without the override only the current team changes, so the hero stands at 2 with an
        // original team of 1, and the pet takes over both.
        hero.SetTeam(2, overrideOriginal: false);

        pet.LinkTeam(hero);
        Assert.Equal((2, 1), (pet.Team, pet.OriginalTeam));

        hero.SetTeam(1, overrideOriginal: false);
        Assert.Equal(1, pet.Team);
    }

    /// <summary>
    /// From nobody, the receiver's heal power counts: (10 + 5) halved is 7.5. With an owner it is
    /// left out, and 10 halved is 5. The noheal tag stops the heal altogether.
    /// </summary>
    [Theory]
    [InlineData(false, "[]", 7.5f)]
    [InlineData(true, "[]", 5f)]
    [InlineData(true, "[noheal]", 0f)]
    public void Only_a_heal_from_nobody_uses_the_receivers_heal_power(bool hasOwner, string tags, float healed)
    {
        var health = Unit("[heal 5, healReduction -50%]", tags);
        health.SetCurrent(50, isPercentage: false);

        health.TakeHeal(new DamagePayload(10, hasOwner ? Entity() : null));

        Assert.Equal(50 + healed, health.current);
    }

    /// <summary>
    /// The share is of the maximum: 0.25 of 100 takes 25 from 40. Tagged current, it is of what is
    /// left: 0.25 of 40 takes 10. A share of 0.001 would take 0.1 but is raised to 1, and a
    /// non-lethal hit leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "", true, 15f)]
    [InlineData(0.25f, "current", true, 30f)]
    [InlineData(0.001f, "", true, 39f)]
    [InlineData(1f, "", false, 1f)]
    [InlineData(1f, "", true, 0f)]
    public void Percentage_damage_ignores_armour(float share, string tag, bool isLethal, float left)
    {
        var health = Unit("[armor 10]");
        health.SetCurrent(40, isPercentage: false);

        health.RemovePercentage(new DamagePayload(share) { Tags = [tag], IsLethal = isLethal });

        Assert.Equal(left, health.current, 3);
        Assert.Equal(left == 0, health.IsDead);
    }

    [Fact]
    public void Hits_and_heals_show_numbers_whose_objects_are_used_again()
    {
        var texts = World.Spawn(Content.Load<SceneObject>("fx/floating-texts"));
        var health = Unit();
        // The second round has to find the first round's objects at rest after 2.1 s; three
        // children at the end prove that none were added.
        for (var round = 0; round < 2; round++)
        {
            health.TakeDamage(new DamagePayload(12.7f));
            health.TakeDamage(new DamagePayload(3.2f));
            health.TakeHeal(new DamagePayload(3.5f));
            // Damage drops its fraction, 12.7 to 12 and 3.2 to 3, while the heal of 3.5 shows as
            // 4.
            Assert.Equal(["12!", "3", "4"], texts.GetAllInChildren<Label>().Select(label => label.Text).Order());
            Seconds(2.1f);
        }

        Assert.Equal([false, false, false], texts.Children.Select(text => text.IsActive));
    }

    /// <summary>
    /// The maximum is 100 - 65 = 35, so 28 left is 0.8 and three whole tens fit. With 40 more it is
    /// 75, which gives seven ticks.
    /// </summary>
    [Fact]
    public void The_bar_shows_the_fraction_left_with_a_tick_for_every_ten_points()
    {
        var health = Unit("[hp -65]");
        health.TakeDamage(new DamagePayload(7));
        Frames();

        var fill = health.Require<HealthBar>().hpBar;
        Assert.Equal(0.8f, fill.FillAmount, 3);
        Assert.Equal(3, fill.TickCount);

        // A bonus with no hit, as the party's items come a frame into a fight, keeps the fraction and adds lines.
        health.Require<AttributeController>().AddAttributeValue("hp", 40);
        Assert.Equal(0.8f, fill.FillAmount, 3);
        Assert.Equal(7, fill.TickCount);
    }

    [Fact]
    public void A_bar_healed_to_full_fades_its_delay_after_the_last_change_and_a_hurt_one_stays()
    {
        var health = Unit();
        var bar = health.Require<HealthBar>().barGroup;

        // Units keep their bars for the whole fight; a short delay shows the fade.
        health.Require<HealthBar>().fadeDelay = 2;
        health.TakeDamage(new DamagePayload(5));
        health.TakeHeal(new DamagePayload(5));
        Seconds(1.5f);
        // A heal at full health restores nothing but still restarts the delay. At 3 s only 1.5 s
        // have passed since it, so the bar is in sight; a second later it is gone.
        health.TakeHeal(new DamagePayload(1));
        Seconds(1.5f);
        Assert.Equal(1f, bar.Alpha);

        Seconds(1f);
        Assert.Equal(0f, bar.Alpha);

        health.TakeDamage(new DamagePayload(5));
        Assert.Equal(1f, bar.Alpha);
        Seconds(3f);
        Assert.Equal(1f, bar.Alpha);

        // A bar that had nothing left to wait for still fades once it is full again.
        health.TakeHeal(new DamagePayload(5));
        Seconds(2.5f);
        Assert.Equal(0f, bar.Alpha);
    }

    private Health Unit(string stats = "[]", string tags = "[]") =>
        Spawn<Health>($"{{ extends: units/enemy, with: {{ id: boar, hp: 100, stats: {stats}, tags: {tags} }} }}");

    private static EntityController Entity() => World.Create("Entity").Add<EntityController>();
}
