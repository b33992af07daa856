/*
 * Drives cold-themed skills and effects through spawned content and checks them by bullet counts,
 * cooldowns, damage and achievements. The revolver tests share Armed, which starts a run and a
 * fight, silences the spawner and the hero's own casting, and hands back the hero and his drum, so
 * that shots come from the test alone. The remaining tests start their own run and spawn what they
 * need from the Target text or from a map node. Time moves only through Frames, Seconds and Until,
 * so what is checked right after a call is its immediate result.
 */
namespace Corvane.Game.Tests;

/// <summary>The cold heroes' own pieces: the Coolboy's revolver, Cold Eye and shark prize, and the old frost damage.</summary>
public sealed class ColdKitTests : GameTest
{
    /// <summary>
    /// The tests replace the text "[$tag]" before spawning, so the tag comes from the test and not
    /// from the default under params. The large health pool lets the unit outlive whole drums of
    /// shots.
    /// </summary>
    private const string Target = """
        extends: units/unit
        with: { body: enemies/boar/body, hp: 5000, tags: [$tag] }
        params: { tag: nana }
        """;

    [Fact]
    public void A_drum_of_shots_empties_the_last_is_the_slug_and_it_fills_again_after_the_pause()
    {
        var (coolboy, drum) = Armed(level: 1);
        int reloads = 0;
        drum.OnReloadStart += () => reloads++;
        Assert.Equal(drum.drum, drum.Bullets);
        // Shots count from one, so the bullets left are the drum size minus the shot number, and
        // the slug is expected just when the two are equal.
        for (int shot = 1; shot <= drum.drum; shot++)
        {
            Assert.True(drum.TrySkill(out _));
            Assert.Equal(drum.drum - shot, drum.Bullets);
            // The search covers the whole world and not only the newest bullet, so a slug fired
            // too early by any shot before the last would fail here as well.
            Assert.Equal(shot == drum.drum, World.FindAll<SmartProjectile>().Exists(bullet => bullet.SceneObject.Name == "slug"));
            Frames(2);
        }

        // OnReloadStart has come as many times as there were shots, so a listener can't take it as
        // a sign that the drum is empty.
        Assert.Equal(drum.drum, reloads);
        Assert.False(drum.TrySkill(out _));
        // The two waits straddle the end of the pause: 0.2 seconds before it the drum must still
        // be empty, and 0.2 seconds after it full. Bullets therefore return all at once rather
        // than one by one.
        Seconds(drum.reloadCooldown - 0.2f);
        Assert.Equal(0, drum.Bullets);
        Seconds(0.4f);
        Assert.Equal(drum.drum, drum.Bullets);
        Assert.Contains(World.FindAll<EntityController>(), weed => weed.IsOfTag("tumbleweed"));
    }

    /// <summary>
    /// The revolver fires all fight long: once a drum has been fired and filled again, with its flashes, its slug and
    /// the tumbleweed that rolls in, later drums make no garbage, and still bring their tumbleweed.
    /// </summary>
    [Fact]
    public void A_drum_fired_and_filled_again_makes_no_garbage_once_the_first_drums_are_done()
    {
        // The hero isn't needed here; the target is found again by its tag, which Armed gave to
        // one unit only.
        var (_, drum) = Armed(level: 1);
        var target = World.FindAll<EntityController>().Single(unit => unit.IsOfTag("nana"));
        // The first drums fill whatever is kept for reuse, so their allocations are left out of
        // the measurement.
        for (int warm = 0; warm < 4; warm++)
        {
            Drum();
        }

        // Three drums are measured and the smallest result counts, so an unrelated allocation
        // during one or two of them doesn't fail the test, while garbage made by each drum still
        // does.
        Assert.Equal(0, Math.Min(BytesAllocatedBy(Drum), Math.Min(BytesAllocatedBy(Drum), BytesAllocatedBy(Drum))));
        Assert.Contains(World.FindAll<EntityController>(), weed => weed.IsOfTag("tumbleweed"));

        void Drum()
        {
            // Health is restored before each drum so that the target is still there to be shot at,
            // however many drums came before.
            target.Require<Health>().SetHealth(5000);
            for (int shot = 0; shot < drum.drum; shot++)
            {
                drum.TrySkill(out _);
                Frames(2);
            }

            // The wait outlasts the reload by 1.2 seconds, so the next drum starts full and the
            // refill falls within the measured time.
            Seconds(drum.reloadCooldown + 1.2f);
        }
    }

    [Fact]
    public void Cold_eye_spends_nothing_leaves_the_last_bullet_and_once_over_is_not_restarted_by_later_wave_ends()
    {
        // Cold Eye needs level 3 here, while the drum tests make do with level 1. The cooldown and
        // the skill are separate components on the same child object.
        var (coolboy, drum) = Armed(level: 3);
        var gate = coolboy.SceneObject.Child("ColdEye")!.Require<CooldownLegoSkill>();
        var eye = coolboy.SceneObject.Child("ColdEye")!.Require<CoolboyColdEye>();

        Assert.True(eye.TrySkill(out _));
        for (int shot = 0; shot < 4; shot++)
        {
            Assert.True(drum.TrySkill(out _));
            Frames(2);
        }

        // Four shots have been fired, yet the drum is still full, because shots are free while
        // Cold Eye is active.
        Assert.Equal((drum.drum, true), (drum.Bullets, drum.IsColdEyeActive));
        // Just over six seconds is enough for Cold Eye to run out. It then leaves a single bullet,
        // whatever the count was before, and only now is the cooldown running.
        Seconds(6.1f);
        Assert.Equal((1, false, false), (drum.Bullets, drum.IsColdEyeActive, gate.OffCooldown));

        // A wave ends long after Cold Eye did: the cooldown that runs is left alone.
        gate.ForceResetCooldown();
        // The wave end refills the drum from one bullet to full, but must leave the gate alone.
        // Were Cold Eye's ending handled a second time, the gate would be back on cooldown.
        CombatSpawner.Instance.OnEndWave?.Invoke();
        Assert.True(gate.OffCooldown);
        Assert.Equal(drum.drum, drum.Bullets);

        // A wave that ends during Cold Eye cuts it short and starts the cooldown.
        Assert.True(eye.TrySkill(out _));
        // One second is well inside Cold Eye's duration, so the wave end finds it active. Unlike
        // running out, being cut short leaves a full drum.
        Seconds(1);
        CombatSpawner.Instance.OnEndWave?.Invoke();
        Assert.Equal((drum.drum, false, false), (drum.Bullets, drum.IsColdEyeActive, gate.OffCooldown));
    }

    /// <summary>One storm serves the whole fight: a later Cold Eye blows it again, where it used to copy a whole storm only to throw it away.</summary>
    [Fact]
    public void A_later_cold_eye_blows_the_storm_of_the_first_again_and_copies_none()
    {
        var (coolboy, _) = Armed(level: 3);
        var gate = coolboy.SceneObject.Child("ColdEye")!.Require<CooldownLegoSkill>();
        var eye = coolboy.SceneObject.Child("ColdEye")!.Require<CoolboyColdEye>();
        Assert.True(eye.TrySkill(out _));
        Frames(2);
        // Single both proves that there is one storm and returns it, so that the second cast can
        // be compared with that very object.
        var storm = Assert.Single(World.FindAll<CoolboyUltController>());
        Assert.True(storm.particles.IsPlaying);
        Seconds(6.1f);
        Assert.False(storm.particles.IsPlaying);

        // The first Cold Eye has left its cooldown running; clearing it lets the second cast
        // follow at once.
        gate.ForceResetCooldown();
        // The cast is measured on its own, before the frames that follow. The limit checked below
        // is 1024 bytes rather than zero: room for small objects, but not for copying a storm.
        long cast = BytesAllocatedBy(() => Assert.True(eye.TrySkill(out _)));
        Frames(2);

        Assert.Same(storm, Assert.Single(World.FindAll<CoolboyUltController>()));
        Assert.True(storm.particles.IsPlaying);
        Assert.InRange(cast, 0, 1024);
    }

    [Theory]
    [InlineData(Teams.Enemy, "shark", false)]
    [InlineData(Teams.Player, "nana", false)]
    [InlineData(Teams.Player, "shark", true)]
    public void Only_the_players_own_cold_snap_on_a_shark_wins_the_sharknado(int side, string tag, bool wins)
    {
        NewRun();
        StartFight();
        var prize = Spawn<CoolboyTriggerSharknado>("components: [!CoolboyTriggerSharknado {}]");
        // The owner carries the tag "nana" in each case, so only the target's tag and the owner's
        // side decide the result.
        var owner = Spawn<EntityController>(Target.Replace("[$tag]", "[nana]"));
        owner.SetTeam(side, overrideOriginal: true);
        var shark = Spawn<EntityController>(Target.Replace("[$tag]", $"[{tag}]"));

        // Activating twice shows that a repeat neither undoes a win nor grants one to a pair that
        // doesn't qualify.
        prize.Activate(shark, owner, null);
        prize.Activate(shark, owner, null);

        Assert.Equal(wins, AchievementManager.GetAchievement(AchievementCodes.Sharknado).Completed);
    }

    [Fact]
    public void The_old_frost_damage_grows_with_level_and_breaks_the_frozen_harder_once()
    {
        NewRun();
        StartFight();
        var effect = Spawn<DamageFrostbiteEffect>("components: [!DamageFrostbiteEffect { damage: 10, damagePerLevel: 5 }]");
        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith("DEPRECATED DAMAGE AT: ", StringComparison.Ordinal));
        var owner = Spawn<EntityController>(Target.Replace("[$tag]", "[nana]"));
        owner.Require<AttributeController>().level = 2;
        // The second number is a percentage, so the owner deals 20% more damage.
        owner.Require<AttributeController>().AddAttributeValue("dmg", new AttributeValue(0, 20));
        var target = Spawn<EntityController>(Target.Replace("[$tag]", "[nana]"));
        List<float> dealt = [];
        target.Require<Health>().OnBeforeCausingDamageTrigger += hit => dealt.Add(hit.Value);
        Frames(2);

        effect.LoadAttributes(owner.Require<AttributeController>());
        effect.Activate(target, owner, null);
        // A hundred stacks at once freeze the target between the first and the second hit.
        target.Require<BuffController>().ReceiveBuff(new FrostbiteBuff { StackAddition = 100 });
        effect.Activate(target, owner, null);
        effect.Activate(target, owner, null);

        // At level 2 the base is 10 + 2 * 5 = 20, and 20% more makes 24. The first hit on the
        // frozen target deals 2.5 times that, 60, and the next falls to 1.25 times, 30, as the
        // harder break is spent. The tolerance absorbs float rounding.
        Assert.Equal([24f, 60f, 30f], dealt, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Theory]
    [InlineData("viking", AchievementCodes.Viking)]
    [InlineData("frostwitch", AchievementCodes.FrostWitch)]
    public void A_cold_heros_shadow_felled_by_the_party_counts_towards_the_achievement_that_opens_the_hero(string id, AchievementCodes code)
    {
        NewRun("knight", "archer");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);
        // The handler must be in place before the node is entered, or it would miss units spawned
        // on entry.
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            var health = enemy.Require<Health>();
            if (enemy.IsOfTag(id))
            {
                // The shadow is left with one health point and no skills, so the party soon lands
                // the killing blow itself. The other enemies die on their own after half a second
                // and only clear the way.
                health.SetCurrent(1, isPercentage: false);
                enemy.Require<SkillController>().Stop();
            }
            else
            {
                enemy.StartRoutine(BrumelExtensions.WaitXSeconds(() => health.Die(), 0.5f));
            }
        };
        EnterNode(NodeTypes.Elite, id);

        Until(() => AchievementManager.GetAchievement(code).Progress > 0, 60);
    }

    [Fact]
    public void Four_cold_heroes_who_beat_the_frosts_boss_win_both_its_achievement_and_the_cold_one()
    {
        NewRun("viking", "viking", "frostwitch", "coolboy");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);
        // The layer is set before entering the node, so that the boss fight starts near the end of
        // the map.
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        // Ending the wave is asked for again on each pass until victory is reported, since one
        // call need not be enough.
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        }, 60);

        Assert.True(AchievementManager.GetAchievement(AchievementCodes.Boss2).Completed);
        Assert.True(AchievementManager.GetAchievement(AchievementCodes.AllCold).Completed);
    }

    /// <summary>
    /// Returns the recruited hero and his drum with a target three units to his right. The
    /// spawner's routines and the hero's skills are stopped before the target appears, so nothing
    /// else fires or joins in, and three frames let the new unit settle.
    /// </summary>
    private (EntityController Coolboy, BulletCounterSkill Drum) Armed(int level)
    {
        NewRun();
        Recruit("coolboy", level);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        var coolboy = PartyController.Instance.PartyPairingList[0].Unit;
        coolboy.Require<SkillController>().Stop();
        var target = Spawn<EntityController>(Target.Replace("[$tag]", "[nana]"));
        target.SetTeam(Teams.Enemy, overrideOriginal: true);
        target.Transform.Position = coolboy.Transform.Position + new Vector2(3, 0);
        Frames(3);
        return (coolboy, coolboy.SceneObject.Child("Revolver")!.Child("Drum")!.Require<BulletCounterSkill>());
    }
}
