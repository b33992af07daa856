/*
 * Sets a monster down by coordinates, usually with heroes or friends near it, and lets the fight
 * run until its special trait shows. Until and Await wait for things whose moment is not fixed,
 * while Seconds steps over known spans such as a cooldown or a delay. Where other attacks would
 * blur the result, the monster's skills are stopped or one of its children is switched off. Frost
 * and Marks read stacks of a buff as numbers, and effects without a handle of their own are
 * recognised by colour, text or radius.
 */
namespace Corvane.Game.Tests;

/// <summary>The monsters of the zones beyond the Forest, each in a fight against units placed by hand.</summary>
public sealed class ZoneMonsterTests : ArenaTest
{
    [Theory]
    [InlineData(DifficultyOptions.Normal, 10)]
    [InlineData(DifficultyOptions.Hard, 14)]
    public void An_icicle_streaks_through_the_air_shatters_in_its_marks_colour_and_chills_deeper_on_hard(DifficultyOptions difficulty, float chill)
    {
        Spawn("components: [!DifficultyManager {}]");
        // The difficulty is chosen before the thrower is spawned, so that it never acts under
        // another one.
        DifficultyManager.SetDifficultyEnum(difficulty);
        var hero = Ally();
        var red = new Colour(1, 0, 0);
        // A pure red on the hero ties the burst to the one who was hit.
        hero.Entity.Require<GraphicsContainer>().MainColor = red;
        Monster("enemies/icicle-thrower/unit", x: 5);

        var icicle = Await(() => World.FindAll<SmartProjectile>().Find(shot => shot.SceneObject.IsActive), 5);
        Frames(10);
        Assert.True(icicle.GetInChildren<TrailView>()!.Emitting);
        // Stops at the first frost, so the amount compared below is that of one icicle.
        Until(() => Frost(hero) > 0, 5);

        Assert.Equal(chill, Frost(hero));
        Assert.Contains(World.FindAll<Particles>(), burst => burst.StartColour == red);
    }

    [Fact]
    public void An_ice_golem_beaten_to_half_cracks_and_neither_turns_blows_aside_nor_slams_any_more()
    {
        Ally(x: 1);
        var golem = Monster("enemies/ice-golem/unit", x: 0);
        Assert.Equal(1, golem.Attributes.GetAttribute(AttributeConstants.Armor).Value);
        // A slam must be seen first, or finding none after the crack would prove nothing.
        Until(() => Slams() > 0, 8);
        Seconds(2);

        // Six tenths of its full health takes the golem from full to 40%, below the half at which
        // it cracks.
        golem.Hit(golem.Health.GetMax() * 0.6f);
        Frames(2);
        Assert.Equal(0, golem.Attributes.GetAttribute(AttributeConstants.Armor).Value);
        Assert.Equal("enemies/ice-golem/cracked", golem.Entity.Require<GraphicsContainer>().BodySpriteRenderer.Sprite?.AssetPath);

        Seconds(8);
        Assert.Equal(0, Slams());

        // Slams are told from other delayed strikes by their radius, which is over 1.7.
        int Slams() => World.FindAll<DelayedDamageRepeating>().Count(strike => strike.SceneObject.IsActive && strike.radius > 1.7f);
    }

    [Fact]
    public void A_frost_wolf_marks_its_prey_with_each_bite_and_its_pounce_tears_every_mark_open()
    {
        var prey = Ally();
        List<float> blows = [];
        prey.Health.OnChangedEvent += lost => blows.Add(lost);
        Monster("enemies/frost-wolf/unit", x: 1);

        Until(() => Marks(prey) >= 2, 10);
        float marks = Marks(prey);
        // The pounce is known by a blow of exactly as many points as the prey bears marks: 2
        // marks, a blow of 2. A further bite also ends the wait, but the assertion still asks for
        // such a blow.
        Until(() => blows.Contains(Marks(prey)) || Marks(prey) > marks, 10);

        Assert.Contains(Marks(prey), blows);
    }

    /// <summary>
    /// The three cases fit 5 plus 1 for every three full layers: layer 1 gives 5, layer 4 gives 6
    /// and layer 9 gives 8.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(4, 6)]
    [InlineData(9, 8)]
    public void A_frostlings_stab_chills_more_the_further_the_party_has_climbed(int layer, float chill)
    {
        MapGlobalInfo.actualLayer = layer;
        var hero = Ally();
        Monster("enemies/frostling/unit", x: 1);

        Until(() => Frost(hero) > 0, 5);

        Assert.Equal(chill, Frost(hero));
    }

    [Fact]
    public void A_frost_egg_breaks_after_three_blows_however_light_or_heavy_and_hatches_nothing()
    {
        var egg = Monster("zones/frost/brood/egg", x: 3);
        Frames(3);

        // Hit returns the damage dealt, so 500 and 0.2 both come out as 1, and the egg outlives
        // two blows of whatever weight.
        Assert.Equal(1, egg.Hit(500));
        Assert.Equal(1, egg.Hit(0.2f));
        Assert.False(egg.Health.IsDead);
        egg.Hit(1);
        // Leaves time for a hatching that must not happen.
        Seconds(4);

        Assert.True(egg.Health.IsDead);
        Assert.DoesNotContain(World.FindAll<EntityController>(), unit => unit.IsOfTag(UnitTags.Nana) && unit.SceneObject.IsActive);
    }

    [Fact]
    public void An_anglerfish_flares_its_lure_as_it_shoots_a_ball_that_sets_off_slowly_and_gathers_speed()
    {
        Ally();
        var fish = Monster("enemies/anglerfish/unit", x: 5.8f);
        var flare = fish.Entity.SceneObject.Child("Art/Rig/Body/Flare")!.Require<SpriteView>();
        Assert.Equal(0, flare.Alpha);

        var ball = Await(() => World.FindAll<SmartProjectile>().Find(shot => shot.SceneObject.IsActive), 5);
        // Await returns as soon as the ball is active, so the flare is read at the moment of the
        // shot.
        Assert.Equal(1, flare.Alpha, 0.01f);
        float early = Travel(ball.Transform, 0.2f);
        Seconds(0.8f);
        // Compares the first fifth of a second of flight with the one that starts after a full
        // second.
        float later = Travel(ball.Transform, 0.2f);

        Assert.True(later > early * 1.8f, $"It went {early} and then {later} in a fifth of a second.");
        Seconds(1);
        Assert.Equal(0, flare.Alpha, 0.01f);
    }

    [Fact]
    public void An_eel_darts_in_a_straight_line_at_the_nearest_hero_and_stops_at_its_reach()
    {
        var hero = Ally(x: -2, y: 3);
        Ally(x: 7, y: -4);
        var eel = Monster("enemies/eel/unit", x: 1);
        // With its skills stopped the eel only moves, so nothing but its path is measured.
        eel.Skills.Stop();
        // The nearest hero is at (-2, 3), about 4.2 from the eel at (1, 0); the other is about 7.2
        // away. The line therefore runs along (-3, 3), shortened to length 1.
        var line = Vector2.Normalize(new Vector2(-3, 3));
        List<float> offLine = [];

        for (int step = 0; step < 20; step++)
        {
            Seconds(0.15f);
            var along = eel.Entity.Transform.Position - new Vector2(1, 0);
            // The cross product with a vector of length 1 is the distance from the line. At (0, 1)
            // the eel has gone (-1, 1) and the result is 0; a step straight up by 1 would give
            // about 0.71.
            offLine.Add(MathF.Abs((along.X * line.Y) - (along.Y * line.X)));
        }

        Assert.InRange(Vector2.Distance(hero.Entity.Transform.Position, eel.Entity.Transform.Position), 2.2f, 2.8f);
        Assert.All(offLine, off => Assert.InRange(off, 0, 0.05f));
    }

    [Fact]
    public void A_shellback_left_alone_for_four_seconds_mends_and_each_blow_starts_the_wait_again()
    {
        var turtle = Monster("enemies/shellback/unit", x: 0);
        Frames(3);
        turtle.Hit(12);
        float hurt = turtle.Lost;

        Seconds(3);
        turtle.Hit(6);
        hurt = turtle.Lost;
        // By now 6.5 seconds have passed since the first blow but only 3.5 since the second, so a
        // wait that was not started again would already have mended something.
        Seconds(3.5f);
        Assert.Equal(hurt, turtle.Lost);
        Seconds(1);

        // At 4.5 seconds after the last blow it has mended once, by 3.
        Assert.Equal(hurt - 3, turtle.Lost, 0.01f);
    }

    [Fact]
    public void A_crabs_pinch_now_and_then_holds_its_preys_weapon_arm_for_a_second()
    {
        var prey = Ally(stats: "armor 50");
        Monster("enemies/crab/unit", x: 1);

        // The hold comes only with some pinches, hence the long limit.
        Until(() => prey.Buffs.HasBuff("Disarm"), 90);
        Seconds(1.2f);

        Assert.False(prey.Buffs.HasBuff("Disarm"));
    }

    [Fact]
    public void A_kappas_shell_gleams_when_the_blood_moon_hardens_it_and_when_it_softens_but_not_twice_in_a_second()
    {
        var kappa = Monster("enemies/kappa/unit", x: 0);
        Frames(3);
        var green = Colour.FromHex("#c8f0b4");
        int Gleams() => World.FindAll<Particles>().Count(burst => burst.SceneObject.IsActive && burst.StartColour == green);

        // A bare buff with this name is enough to harden the shell; no moon needs to rise.
        kappa.Buffs.ReceiveBuff(new EmptyBuff("Bloodmoon", null));
        Frames(2);
        Assert.Equal(2, kappa.Attributes.GetAttribute(AttributeConstants.Armor).Value);
        Assert.Equal(1, Gleams());
        // Changes the armour again within the same second, which must not bring a second gleam.
        kappa.Attributes.AddAttributeValue(AttributeConstants.Armor, 1);
        Frames(2);
        Assert.Equal(1, Gleams());

        // Outlasts the one-second pause, so the softening is free to gleam.
        Seconds(1.5f);
        kappa.Buffs.RemoveBuff("Bloodmoon");
        Frames(2);
        Assert.Equal(1, Gleams());
    }

    [Fact]
    public void A_kitsune_mends_a_hurt_friend_and_takes_the_frost_off_it()
    {
        var friend = Place(Teams.Enemy, "", Vector2.Zero).WithHealth(40);
        friend.Buffs.ReceiveBuff(new FrostbiteBuff { StackAddition = 30 });
        Monster("enemies/kitsune/unit", x: 2);

        // The friend starts with 60 lost, so the first drop below that is the mending.
        Until(() => friend.Lost < 60, 10);

        Assert.False(friend.Buffs.HasBuff("Frostbite"));
    }

    [Fact]
    public void A_komainu_bites_harder_the_more_it_is_chipped_and_rattles_when_held_fast()
    {
        var dog = Monster("enemies/komainu/unit", x: 0);
        Frames(3);
        var body = dog.Entity.SceneObject.Child("Art/Rig/Body")!.Transform;
        var rest = body.Scale;
        Assert.Equal(0, dog.Attributes.GetAttribute(AttributeConstants.Damage).Mult);

        dog.Hit(8);
        float share = dog.Health.GetPercentage();
        // The bonus grows in step with the health lost and is full at a quarter of health: at
        // 62.5% left it would be 60 * 0.375 / 0.75 = 30.
        Assert.Equal(60 * (1 - share) / 0.75f, dog.Attributes.GetAttribute(AttributeConstants.Damage).Mult, 0.01f);
        // Below a quarter the same sum would pass 60, so this checks that the bonus stops there.
        dog.Hit(10);
        Assert.True(dog.Health.GetPercentage() < 0.25f);
        Assert.Equal(60, dog.Attributes.GetAttribute(AttributeConstants.Damage).Mult, 0.01f);
        dog.Buffs.Stun(1, Stuns.Tint);
        Frames(2);
        Assert.NotEqual(rest, body.Scale);
    }

    [Fact]
    public void A_minotaurs_blood_boils_over_onto_heroes_close_by_and_takes_seven_seconds_to_come_back()
    {
        var hero = Ally(x: 1.2f);
        var bull = Monster("enemies/dreek-minotaur/unit", x: 0);
        // Without its skills the bull can hurt the hero only by boiling over, which makes the loss
        // of 3 exact.
        bull.Skills.Stop();
        Frames(3);
        Assert.True(bull.Buffs.HasBuff("Bloodboil"));

        bull.Hit(2);
        Assert.Equal(3, hero.Lost);
        Assert.False(bull.Buffs.HasBuff("Bloodboil"));
        // The buff was spent on the first blow, so this one must leave the hero's loss unchanged.
        bull.Hit(2);
        Assert.Equal(3, hero.Lost);

        Seconds(7.2f);
        Assert.True(bull.Buffs.HasBuff("Bloodboil"));
    }

    [Fact]
    public void A_satyr_that_kicks_a_hero_down_capers_off_quicker_with_a_jeer()
    {
        string[] jeers = ["Too slow!", "Ha-ha!", "Next!"];
        Spawn("extends: fx/floating-texts");
        // One point of health makes the first kick that lands a deadly one.
        var hero = Ally().WithHealth(1);
        var satyr = Monster("enemies/dreek-satyr/unit", x: 0.6f);

        Until(() => hero.Health.IsDead, 5);
        Frames();

        Assert.True(satyr.Buffs.HasBuff("SatyrCaper"));
        Assert.Contains(World.FindAll<Label>(), label => label.SceneObject.IsActive && jeers.Contains(label.Text));
    }

    [Fact]
    public void An_anglerfish_lurking_beyond_the_edge_of_the_view_still_lands_its_slow_ball()
    {
        float edge = 0;
        // Walks out in steps of a quarter until a point is no longer in view, so the edge found
        // may lie up to 0.25 beyond the true one.
        while (HelperExtras.IsInsideCameraViewport(new Vector2(edge, 0)))
        {
            edge += 0.25f;
        }

        // It keeps five from the hero, and so stays four beyond the edge.
        var hero = Ally(x: edge - 1);
        var fish = Monster("enemies/anglerfish/unit", x: edge + 4.5f);
        fish.Entity.SceneObject.Child("Leash")!.SetActive(false);

        Until(() => hero.Lost > 0, 8);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_squids_blot_spreads_for_a_second_then_clings_to_the_first_hero_in_it_while_the_squid_lives(bool squidDies, bool clings)
    {
        var hero = Ally();
        var squid = Monster("enemies/squid/unit", x: 4.5f);
        squid.Entity.SceneObject.Child("Ink")!.SetActive(false);

        var blot = Await(() => World.FindAll<SmartProjectile>().Find(shot => shot.SceneObject.IsActive), 8);
        AssertNear(hero.Entity.Transform.Position, blot.Transform.Position, within: 0.3f);
        // Stops short of the full second: the blot has spread but may not cling yet. The squid's
        // death, in the case that has it, falls in this gap.
        Seconds(0.8f);
        Assert.False(hero.Buffs.HasBuff("Slow"));
        if (squidDies)
        {
            squid.Health.Die();
        }

        // Brings the blot to 1.2 seconds, past its spreading. It is gone in both cases, whether it
        // clung or not.
        Seconds(0.4f);
        Assert.Equal(clings, hero.Buffs.HasBuff("Slow"));
        Assert.False(blot.SceneObject.IsActive);
    }

    [Fact]
    public void A_paper_lantern_lets_an_ember_fall_where_the_king_stands()
    {
        var king = Ally(tags: "king", x: -1, y: 1);
        // This ally is made king by both the tag and the component.
        king.Entity.SceneObject.Add<KingController>();
        var lantern = Monster("enemies/paper-lantern/unit", x: 3);
        lantern.Entity.SceneObject.Child("Ember")!.SetActive(false);

        var ember = Await(() => World.FindAll<DelayedDamageRepeating>().Find(strike => strike.SceneObject.IsActive), 8);
        AssertNear(king.Entity.Transform.Position, ember.Transform.Position);
        Seconds(1.8f);

        Assert.Equal(2, king.Lost);
    }

    [Theory]
    [InlineData(DifficultyOptions.Easy, 300)]
    [InlineData(DifficultyOptions.Normal, 270)]
    [InlineData(DifficultyOptions.Hard, 240)]
    public void The_twin_gods_wrath_comes_later_on_the_easier_difficulties(DifficultyOptions difficulty, float seconds)
    {
        Spawn("components: [!DifficultyManager {}]");
        DifficultyManager.SetDifficultyEnum(difficulty);
        var twin = Monster("zones/dreek/twins/red", x: 3);
        Frames(2);

        // Reads the delay from the cast itself instead of playing through four or five minutes.
        Assert.Equal(seconds, twin.Entity.SceneObject.Child("Wrath")!.Require<CastOnStartLego>().initialDelay);
    }

    [Fact]
    public void A_kitsune_beaten_to_half_vanishes_for_a_moment_and_nothing_can_touch_it_meanwhile()
    {
        var fox = Monster("enemies/kitsune/unit", x: 0);
        Frames(3);

        fox.Hit(fox.Health.GetMax() * 0.6f);
        Frames(2);
        Assert.True(fox.Buffs.HasBuff("Hidden"));
        // A blow on the hidden fox deals 0; the one after its return must deal something, so the
        // shield is shown to end.
        Assert.Equal(0, fox.Hit(1));
        Seconds(1.7f);

        Assert.False(fox.Buffs.HasBuff("Hidden"));
        Assert.True(fox.Hit(1) > 0);
    }

    [Fact]
    public void A_yetis_roar_hastens_its_own_side_and_only_sets_the_heroes_sweating()
    {
        var hero = Ally(x: -1.5f);
        var friend = Place(Teams.Enemy, "", new Vector2(2, 0));
        var yeti = Monster("enemies/yeti/unit", x: 0);
        yeti.Skills.Stop();
        Frames(3);
        var sweat = Colour.FromHex("#d9f4ff");

        // The roar answers the fall below half health, so it comes even though the yeti's skills
        // are stopped.
        yeti.Hit(yeti.Health.GetMax() * 0.6f);
        Frames(2);

        Assert.True(friend.Buffs.HasBuff("Haste"));
        Assert.True(yeti.Buffs.HasBuff("Haste"));
        Assert.False(hero.Buffs.HasBuff("Haste"));
        // Colour alone would not say whose sweat it is, so the burst must also be within half a
        // unit of the hero.
        Assert.Contains(World.FindAll<Particles>(), burst => burst.SceneObject.IsActive && burst.StartColour == sweat
            && Vector2.Distance(burst.Transform.Position, hero.Entity.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_yeti_is_too_wild_to_aim_a_snowball_for_five_seconds_after_its_roar()
    {
        Ally(x: -1.5f);
        var yeti = Monster("enemies/yeti/unit", x: 0);
        Frames(3);
        var aim = yeti.Entity.SceneObject.Child("Snowball")!.Require<ManualSwitchLegoSkill>();
        // Aiming must be on beforehand, or finding it off after the roar would prove nothing.
        Assert.True(aim.isActive);

        yeti.Hit(yeti.Health.GetMax() * 0.6f);
        Frames(2);
        Assert.False(aim.isActive);
        Seconds(5.2f);

        Assert.True(aim.isActive);
    }

    [Fact]
    public void The_ronins_shadow_fights_with_a_drawn_blade_a_little_keener_and_quicker_than_the_heros()
    {
        var shadow = Monster("heroes/ronin/shadow", x: 3);
        shadow.Attributes.SetLevel(2);
        Frames(3);

        Assert.Equal("heroes/ronin/shadow-katana", shadow.Entity.Require<GraphicsContainer>().WeaponSpriteRenderer?.Sprite?.AssetPath);
        Assert.Equal((10, 10), (shadow.Attributes.GetAttribute(AttributeConstants.Damage).Mult, shadow.Attributes.GetAttribute(AttributeConstants.Cooldown).Mult));
    }

    [Fact]
    public void A_frost_wolf_howls_over_prey_that_is_nearly_down()
    {
        var prey = Ally().WithHealth(50);
        var wolf = Monster("enemies/frost-wolf/unit", x: 1);
        // Without the pounce only the bites remain, and the prey's health falls in small steps.
        wolf.Entity.SceneObject.Child("Pounce")!.SetActive(false);

        Until(() => prey.Lost > 50, 5);
        Assert.DoesNotContain(World.FindAll<SoundSource>(), Howling);
        // The first bite left the prey just under 50 without a howl; now it stands at 25 and the
        // next bite must bring one.
        prey.WithHealth(25);
        Until(() => prey.Lost > 75, 5);

        Assert.Contains(World.FindAll<SoundSource>(), Howling);
    }

    /// <summary>
    /// The crane tears scraps off anyone and others off the king, and leaves no mark. The harpy
    /// tears nothing off anyone else, but marks the king.
    /// </summary>
    [Theory]
    [InlineData("enemies/paper-crane/unit", "#fff4e0", "#ffc93c", null)]
    [InlineData("enemies/dreek-harpy/unit", null, "#b79ad6", "HarpyHunted")]
    public void A_flier_that_rakes_the_king_tears_at_him_as_it_does_no_one_else(string path, string? offAnyone, string offTheKing, string? mark)
    {
        int Scraps(string hex) => World.FindAll<Particles>().Count(burst => burst.SceneObject.IsActive && burst.StartColour == Colour.FromHex(hex));
        var hero = Ally(x: 0);
        Monster(path, x: 0.5f);

        Until(() => hero.Lost > 0, 5);
        Frames();
        Assert.Equal(0, Scraps(offTheKing));
        // With no colour given for the others both sides are false, so that case passes without
        // looking for scraps.
        Assert.Equal(offAnyone is not null, offAnyone is not null && Scraps(offAnyone) > 0);

        var king = Ally(tags: "king", x: 0.4f, y: 0.4f);
        king.Entity.SceneObject.Add<KingController>();
        // The king is already in place when the hero goes, so the flier has him to turn to.
        hero.Entity.SceneObject.Destroy();
        Until(() => king.Lost > 0, 5);
        Frames();
        Assert.True(Scraps(offTheKing) > 0);
        Assert.Equal(mark is not null, mark is not null && king.Buffs.HasBuff(mark));
    }

    private static bool Howling(SoundSource source) => source.IsPlaying && source.Clip?.AssetName == "wolf-howl";

    /// <summary>
    /// A unit without the buff counts as 0, which lets the waits above start before the first
    /// chill.
    /// </summary>
    private static float Frost(Fighter unit) => unit.Buffs.GetBuff<FrostbiteBuff>(nameof(BuffId.Frostbite))?.StackAddition ?? 0;

    private static float Marks(Fighter unit) => unit.Buffs.GetBuff<GenericStackBuff>("FrostWolfBite")?.Count ?? 0;

    /// <summary>
    /// Lets the world run while it measures, so two calls in a row cover two different stretches of
    /// flight. The result is the straight distance between start and end, not the length of the
    /// path.
    /// </summary>
    private float Travel(Transform moving, float seconds)
    {
        var from = moving.Position;
        Seconds(seconds);
        return Vector2.Distance(from, moving.Position);
    }
}
