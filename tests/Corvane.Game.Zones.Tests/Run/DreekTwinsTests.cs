namespace Corvane.Game.Tests.Run;

public sealed class DreekTwinsTests : RunTest
{
    /// <summary>The run's contest before the twins: +1 a fight won by red, -1 by blue, 0 a tie.</summary>
    [Theory]
    [InlineData(true, new[] { -1, -1 }, AchievementCodes.MaxZeus)]
    [InlineData(false, new[] { 1, 1, 1 }, AchievementCodes.MaxAres)]
    [InlineData(true, new[] { 0 }, AchievementCodes.MaxNoone)]
    public void Both_twins_turn_at_half_health_and_the_survivor_comes_back_in_a_rage_with_its_twins_weapon(bool redFallsFirst, int[] fights, AchievementCodes earned)
    {
        NewRun();
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        Recruit("knight", level: 3);
        Recruit("archer", level: 3);
        DreekProgressController.SetUp();
        foreach (int fight in fights)
        {
            DreekProgressController.ScorePoint(fight);
        }

        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        DreekRedBossController? red = null;
        DreekBlueBossController? blue = null;
        Until(() =>
        {
            foreach (var minion in World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit && !unit.IsOfTag("boss")))
            {
                minion.Require<Health>().Die();
            }

            (red, blue) = (World.Find<DreekRedBossController>(), World.Find<DreekBlueBossController>());
            return red.Exists() && blue.Exists();
        }, timeLimit: 60);

        // No contest and no blessings in the boss fight; each god has grown by its side's tally.
        Assert.False(DreekGodScore.Instance.Exists() || World.Find<DreekBlessSkillsController>().Exists());
        KeepTheKingClear(seconds: 1);
        float redBase = 1100 + (20 * (DreekProgressController.RedScoreAccumulated + DreekProgressController.NeitherScoreAccumulated));
        float blueBase = 1100 + (20 * (DreekProgressController.BlueScoreAccumulated + DreekProgressController.NeitherScoreAccumulated));
        Assert.Equal(red!.Require<Health>().GetMax() / redBase, blue!.Require<Health>().GetMax() / blueBase, 3);

        // A blow that would take a god past half leaves it at half, and brings on its middle phase.
        foreach (DreekBossController god in (DreekBossController[])[red, blue])
        {
            var health = god.Require<Health>();
            health.TakeDamage(new DamagePayload(health.GetMax() * 0.8f));
            Assert.Equal(health.GetMax() / 2, health.GetCurrent());
            Assert.True(god.midPhaseStuff.TrueForAll(part => part.IsActive));
            KeepTheKingClear(seconds: 1);
        }

        DreekBossController first = redFallsFirst ? red : blue!;
        DreekBossController survivor = redFallsFirst ? blue! : red;
        var weapon = first.weaponSprite!;
        int achievementsBefore = AchievementManager.GetAchievement(earned).Progress;
        first.Require<Health>().TakeDamage(new DamagePayload(first.Require<Health>().GetMax()) { IsLethal = true });
        Assert.True(first.Require<Health>().IsDead);
        Assert.False(CombatSpawner.Instance.CombatVictory);

        // For two seconds the survivor cannot be hurt or found while the fallen one's weapon flies to it.
        Frames(2);
        Assert.True(survivor.isSecondPhase);
        Assert.Equal(EntityType.NoType, survivor.Require<EntityController>().Type);
        Assert.Equal(0f, survivor.Require<Health>().TakeDamage(new DamagePayload(50)).Value);
        float apart = Vector2.Distance(weapon.Transform.Position, survivor.Transform.Position);
        KeepTheKingClear(seconds: 1);
        Assert.True(Vector2.Distance(weapon.Transform.Position, survivor.Transform.Position) < apart * 0.6f);
        KeepTheKingClear(seconds: 1.3f);
        Assert.True(Vector2.Distance(weapon.Transform.Position, survivor.Transform.Position) < 0.5f);

        // Back, bigger and angrier, with its ultimate at once and its twin's kit after it.
        var back = survivor.Require<Health>();
        Assert.Equal(EntityType.Unit, survivor.Require<EntityController>().Type);
        Assert.True(survivor.secondPhaseStuffPre.TrueForAll(part => part.IsActive));
        Assert.False(survivor.firstPhaseStuff.Exists(part => part.IsActive));
        Assert.Equal(1, survivor.UltimatesCast);
        Assert.True(back.GetCurrent() > back.GetMax() / 2);
        KeepTheKingClear(seconds: survivor.UltimateSeconds);
        Assert.True(survivor.secondPhaseStuff.TrueForAll(part => part.IsActive));

        // Its loop began afresh on its return: every skill it carries, its own orbs or blade among them, is in it.
        AssertEverySkillIsLooped(survivor);
        if (survivor is DreekRedBossController)
        {
            // Its ultimate left the arena standing with spears.
            Assert.True(World.FindAll<DreekRedGroundSpearController>().Count > 20);
        }

        Assert.True(KingController.Instance.Exists() && !KingController.Instance.Require<Health>().IsDead);

        // Hurt fast, it brings its ultimate forward; twice in a row still leaves one count of thirty seconds. From
        // here on only the test's own blows count, and the king, left to stand, is spared.
        back.OnBeforeDamageDealt += (500, OnlyTheTestsBlows);
        KingController.Instance.Require<Health>().OnBeforeDamageDealt += (500, Spared);
        back.TakeDamage(new DamagePayload(survivor.earlyUltDamageTakenTrigger * 1.5f));
        Frames(2);
        Assert.Equal(2, survivor.UltimatesCast);
        KeepTheKingClear(seconds: 1);
        back.TakeDamage(new DamagePayload(survivor.earlyUltDamageTakenTrigger * 1.5f));
        KeepTheKingClear(seconds: survivor.UltimateSeconds + 0.5f);
        Assert.Equal(3, survivor.UltimatesCast);
        float mark = Time.Now;
        Until(() => survivor.UltimatesCast == 4, timeLimit: 40);
        Assert.InRange(Time.Now - mark, 29f, 30.5f);

        back.OnBeforeDamageDealt -= (500, OnlyTheTestsBlows);
        back.TakeDamage(new DamagePayload(back.GetMax() * 2) { IsLethal = true });
        Until(() => CombatSpawner.Instance.CombatVictory, timeLimit: 10);
        Assert.Equal(achievementsBefore + 1, AchievementManager.GetAchievement(earned).Progress);
    }

    private static DamagePayload OnlyTheTestsBlows(DamagePayload payload)
    {
        if (payload.Owner.Exists())
        {
            payload.Value = 0f;
        }

        return payload;
    }

    private static DamagePayload Spared(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }
}
