/*
 * Checks skills and effects that bring units into the arena: where they appear, when, how many may
 * live at once and what they take from their summoner. Summoner builds the skill or effect under
 * test around the Pet template, Try captures its answer together with the wait it asks for, and
 * Pets looks up the living summons. Summoning skills deliver after a delay, so tests let time pass
 * between firing and counting.
 */
namespace Corvane.Game.Tests;

public sealed class SummonTests : ArenaTest
{
    private const string Pet = "{ extends: units/summon, with: { body: heroes/ranger/pet } }";

    /// <summary>
    /// Searches the world afresh at each use, so after a death the same index can mean another pet.
    /// </summary>
    private static List<EntityController> Pets => World.FindAll<EntityController>().FindAll(entity => entity.IsOfTag("pet"));

    [Fact]
    public void A_summoner_marks_the_ground_and_its_summons_take_its_level_and_fight_for_it()
    {
        var enemy = Enemy(x: 5);
        // Placed at x 9.4, close to the arena's edge, so that a marker put further out has to be
        // pulled back to 9.5.
        Summoner<SummonSkill>("priority: 0, spawnEffect: units/summon-marker, overrideColor: red", x: 9.4f, level: 2);
        var marker = World.Find<FadeAndDie>()!;
        Assert.Equal(Colour.FromHex("#d9415a"), marker.rendererFade!.Colour);
        Assert.True(marker.Transform.Position.X <= 9.5f);
        Assert.Empty(Pets);

        Seconds(6);
        Assert.Equal(4, Pets.Count);
        Assert.All(Pets, pet => Assert.Equal((Teams.Player, 16), (pet.Team, pet.Require<Health>().GetMax())));
        Assert.True(enemy.Lost >= 6);
        Assert.False(marker.Exists());
    }

    [Fact]
    public void Only_the_first_death_from_a_full_cap_locks_the_skill()
    {
        var skill = Summoner<SummonSkill>("");
        Assert.Equal([(true, 0.5f), (true, 1), (false, 0)], [Try(skill), Try(skill), Try(skill)]);
        Seconds(1);

        // This death, from a full cap of two, starts a lock of about five seconds. The survivor
        // dies at 4.9 s, and the skill is free again at 5.1 s, so the second death did not start
        // the lock anew.
        Pets[0].Require<Health>().Die();
        Seconds(4.9f);
        Pets[0].Require<Health>().Die();
        Assert.False(skill.TrySkill(out _));
        Seconds(0.2f);
        Assert.True(skill.TrySkill(out _));
    }

    [Fact]
    public void A_corner_summon_appears_at_its_corner_of_the_arena()
    {
        Summoner<SummonCornersSkill>("corners: [{ x: Left, y: Bot }]").TrySkill(out _);
        Seconds(0.6f);
        // The tolerance allows half a unit of scatter along both axes, a diagonal of about 0.707.
        AssertNear(new Vector2(-7.5f, -3.5f), Assert.Single(Pets).Transform.Position, within: 0.71f);
    }

    /// <summary>
    /// The step is the total angle divided by the cap: 360 / 4 gives 90, and 120 / 4 gives 30, so
    /// the last summon stops one step short of the full span. Looking at the location starts at 180
    /// and steps down; inverted, it starts at 0 and steps up.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 90f, 180, -90, 0 })]
    [InlineData("lookAtLocation: true, startingLocation: [1, 0], angleTotal: 120", new[] { 180f, 150, 120, 90 })]
    [InlineData("lookAtLocation: true, lookAtInvert: true, startingLocation: [1, 0], angleTotal: 120", new[] { 0f, 30, 60, 90 })]
    public void A_ring_is_laid_out_from_its_starting_direction(string settings, float[] angles)
    {
        Summoner<SummonRadialSkill>($"summonCap: 4, summonRadius: 3, randomStartingRotation: false, {settings}").TrySkill(out _);
        Seconds(0.6f);
        Assert.Equal(4, Pets.Count);
        // Zip pairs pets with angles in the order the world lists them and stops at the shorter
        // list, which is why the count is checked first.
        Assert.All(Pets.Zip(angles), each => AssertNear(Maths.Direction(each.Second) * 3, each.First.Transform.Position));
    }

    [Fact]
    public void A_ring_shows_when_it_is_ready_and_comes_whole_on_top_of_survivors()
    {
        var skill = Summoner<SummonRadialSkill>("summonCap: 3, innerCooldown: 1, cdSprite: icons/coin");
        var buffs = skill.RequirePlugged<BuffController>();
        // Despite its name, this buff is present while the ring is ready and absent while it cools
        // down.
        Assert.True(buffs.HasBuff("SummonRadialCooldown"));
        skill.TrySkill(out _);
        Seconds(1);
        Pets[..2].ForEach(pet => pet.Require<Health>().Die());
        Assert.False(buffs.HasBuff("SummonRadialCooldown"));

        Seconds(1.1f);
        Assert.True(buffs.HasBuff("SummonRadialCooldown"));
        // One survivor plus a whole new ring of three makes four, above the cap of three: a ring
        // is not trimmed to the places left.
        Assert.Equal(((true, 0.5f), 4), (Try(skill), skill.SummonActive));
    }

    [Fact]
    public void A_summon_effect_keeps_to_its_cap_and_a_death_frees_a_place()
    {
        var effect = Summoner<SummonEffect>("summonCap: 1");
        var owner = effect.RequirePlugged<EntityController>();
        effect.Activate(null, owner, null);
        Assert.Empty(Pets);

        effect.Activate(owner, owner, null);
        effect.Activate(owner, owner, null);
        var pet = Assert.Single(Pets);
        // Abs folds the four corners into one, as the summon may appear at whichever of them.
        Assert.Equal(new Vector2(7.5f, 3.5f), Vector2.Abs(pet.Transform.Position));

        Frames(2);
        pet.Require<Health>().Die();
        Frames();
        effect.Activate(owner, owner, null);
        Assert.NotSame(pet, Assert.Single(Pets));
    }

    [Fact]
    public void A_squad_arrives_hidden_and_unarmed_and_is_later_healed_and_refilled()
    {
        // A reach of 9 covers the enemy from the start, so only being hidden holds the pets back,
        // and a cooldown of 99 limits them to one blow each: two in total.
        const string LongArm = "{ extends: units/summon, with: { body: heroes/ranger/pet, reach: 9, cooldown: 99 } }";
        var enemy = Enemy(x: 4);
        var squad = Ready<EffectBase>($"!SummonGroupEffectLego {{ spawnTemplate: units/summon-marker, entitiesToSpawn: [{LongArm}, {LongArm}] }}");
        squad.Activate(null, null, null);
        Seconds(0.45f);
        Assert.Equal(0, enemy.Lost);
        Assert.All(Pets, pet => Assert.Equal(EntityType.HiddenUnit, pet.Type));

        Seconds(0.6f);
        Assert.Equal(2, enemy.Lost);

        var (wounded, fallen) = (Pets[0].Require<Health>(), Pets[1].Require<Health>());
        wounded.TakeDamage(new DamagePayload(5));
        fallen.Die();
        squad.Activate(null, null, null);
        Frames();
        Assert.Equal((1, 2), (wounded.GetPercentage(), Pets.Count));
    }

    /// <summary>
    /// Tuple elements are evaluated left to right, so the wait is already set by TrySkill when it
    /// is read.
    /// </summary>
    private static (bool Fired, float Cooldown) Try(BaseSkill skill) => (skill.TrySkill(out var cooldown), cooldown);

    /// <summary>
    /// The class name doubles as the YAML tag, so T has to be named exactly as its tag.
    /// </summary>
    private T Summoner<T>(string settings, float x = 0, int level = 0) where T : class =>
        Ready<T>($"!{typeof(T).Name} {{ summonTemplate: {Pet}, {settings} }}", x, level: level);
}
