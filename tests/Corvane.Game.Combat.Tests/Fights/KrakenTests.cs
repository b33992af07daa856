/*
 * Checks the Kraken's fight inside a real run: its withdrawal into the dark at half health, its
 * arms, eyes, whirlpool and crabs, and the achievements for beating it. Each test starts with
 * EnterKrakensArena, which builds the run, enters the boss node and returns once the Kraken can be
 * fought. From there the tests drive the fight with damage scaled to its maximum health and let
 * game time pass. The helper properties search the world again at each use, so they need a loaded
 * arena.
 */
namespace Corvane.Game.Tests;

public sealed class KrakenTests : GameTest
{
    private KrakenSpecialControls Kraken => World.Find<KrakenSpecialControls>()!;

    private Health KrakenHealth => Kraken.Require<Health>();

    private static Vector2 KingPlace => KingController.Instance!.Transform.Position;

    /// <summary>
    /// Eyes that have the Kraken above them in the hierarchy are left out, so this counts just the
    /// loose ones opened in the dark.
    /// </summary>
    private static int OpenEyes => World.FindAll<KrakenEyeGraphics>().Count(eye => !eye.GetInParents<KrakenSpecialControls>().Exists());

    [Fact]
    public void At_half_health_it_withdraws_into_the_dark_among_eyes_and_comes_back_with_new_arms()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        var armour = Kraken.Require<AttributeController>().GetAttribute(AttributeConstants.Armor);
        var arena = World.Find<KrakenBlackoutMap>()!.spriteRenderers[0];

        // A bubble taken in the dark would start the air running again.
        foreach (var bubble in World.FindAll<DummyProjectile>())
        {
            bubble.SceneObject.Destroy();
        }

        World.Find<OxygenSpawner>()!.IsSwitchedOn = false;

        // Five times the maximum, marked lethal, still leaves exactly half: the first drop through
        // the halfway mark is held there and starts the blackout instead of killing.
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 5) { IsLethal = true });
        Assert.Equal((0.5f, false), (KrakenHealth.GetPercentage(), KrakenHealth.IsDead));
        Assert.Equal("Danger!", World.Find<OxygenMeter>()!.textRenderer!.Text);

        // The party walks away from where the eyes will open, by the keys.
        Player.Hold(Key.A);
        Seconds(2.2f);
        Player.Release(Key.A);
        Assert.True(arena.Colour.R < 0.05f);
        Assert.Equal(EntityType.HiddenUnit, Kraken.Require<EntityController>().Type);
        KrakenHealth.TakeDamage(new DamagePayload(500));
        Assert.Equal(0.5f, KrakenHealth.GetPercentage());

        Seconds(1.7f);
        Assert.True(OpenEyes > 0);
        // The meter is read about 3.9 seconds into the dark (2.2 + 1.7), and the party then walks
        // for 3 more; an equal reading shows that no air drains meanwhile.
        var oxygen = World.Find<OxygenMeter>()!.GetCurrent();
        Player.Hold(Key.D);
        Seconds(3);
        Player.Release(Key.D);
        Assert.Equal(oxygen, World.Find<OxygenMeter>()!.GetCurrent());

        // This ends about 10.7 seconds after the hit (2.2 + 1.7 + 3 + 3.8), when the Kraken is
        // back in place, while its second arms need up to one more second.
        Seconds(3.8f);
        Assert.Equal(Kraken.position, (Vector2)Kraken.Transform.Position);
        Assert.Equal(EntityType.Unit, Kraken.Require<EntityController>().Type);
        Assert.True(arena.Colour.R > 0.95f);
        Assert.EndsWith("%", World.Find<OxygenMeter>()!.textRenderer!.Text);
        var second = Kraken.SceneObject.Child("SecondTentacles")!;
        Assert.False(second.IsActive);
        Seconds(1);
        Assert.True(second.IsActive);
        Assert.Same(Kraken.SceneObject, second.Parent);
        Assert.Equal(armour, Kraken.Require<AttributeController>().GetAttribute(AttributeConstants.Armor));

        var standing = KrakenHealth.GetCurrent();
        KrakenHealth.TakeDamage(new DamagePayload(100));
        Assert.True(KrakenHealth.GetCurrent() < standing);
        // The stop at half works once: this time a lethal hit does kill.
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax()) { IsLethal = true });
        Assert.True(KrakenHealth.IsDead);
    }

    [Fact]
    public void Its_arms_on_the_sea_floor_curl_towards_it_from_either_side_and_go_when_it_dies()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        Kraken.SceneObject.Child("SecondTentacles")!.SetActive(true);
        Frames(2);
        var arms = World.FindAll<FlipToPreselectedTarget>();

        Assert.Equal(6, arms.Count);
        foreach (var arm in arms)
        {
            // An arm to the right of the Kraken has side 1 and needs a negative world scale on X;
            // one to the left has side -1 and needs a positive scale.
            var side = MathF.Sign(arm.Transform.Position.X - Kraken.Transform.Position.X);
            Assert.True(side != 0 && arm.Transform.WorldScale.X * side < 0, $"{arm} at {arm.Transform.Position} is scaled {arm.Transform.WorldScale}");
        }

        // The first arms stay on the sea floor when it rises, and are no longer its children.
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 5) { IsLethal = true });
        // The hidden state is awaited first, because the type may still be Unit right after the
        // hit, and the second wait would then end at once.
        Until(() => Kraken.Require<EntityController>().Type == EntityType.HiddenUnit, 5);
        Until(() => Kraken.Require<EntityController>().Type == EntityType.Unit, 30);
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 5) { IsLethal = true });
        Frames(2);

        Assert.DoesNotContain(arms, arm => arm.Exists());
    }

    [Fact]
    public void The_eyes_open_in_rings_round_the_king_as_far_as_the_screen_goes()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        // The rings are centred on the king, so a fixed place for him keeps the expected count
        // repeatable. SpawnEyes is then called without the rest of the blackout.
        KingController.Instance!.Transform.Position = Vector2.Zero;

        Kraken.Require<KrakenBlackout>().SpawnEyes();
        Seconds(1);

        Assert.Equal(20, OpenEyes);
    }

    [Fact]
    public void A_king_who_falls_in_the_dark_leaves_no_eyes_to_open_and_the_kraken_still_comes_back()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 0.6f));
        Seconds(1);

        KingController.Instance!.Require<Health>().Die();
        Until(() => !Kraken.IsImmortal, 20);

        Assert.Equal(0, OpenEyes);
        Until(() => Kraken.Transform.Position == Kraken.position, 3);
    }

    [Theory]
    [InlineData(DifficultyOptions.Normal, 0)]
    [InlineData(DifficultyOptions.Hard, 5)]
    public void On_hard_it_comes_back_from_the_dark_with_thicker_skin(DifficultyOptions difficulty, float extra)
    {
        EnterKrakensArena(difficulty);
        var attributes = Kraken.Require<AttributeController>();
        var armour = attributes.GetAttribute(AttributeConstants.Armor).Flat;

        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 0.6f));
        // This hit comes in the same frame as the one that starts the blackout and must not add
        // the armour twice: on Hard the gain stays 5, not 10.
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 0.6f));
        Seconds(12);

        Assert.Equal(armour + extra, attributes.GetAttribute(AttributeConstants.Armor).Flat);
    }

    [Fact]
    public void Its_whirlpool_opens_under_the_king_and_spares_him_if_he_walks_out()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        Kraken.Require<SkillController>().Stop();
        Kraken.Require<SkillController>().Locked = true;
        foreach (var crab in World.FindAll<EntityController>().Where(unit => unit.IsOfTag(UnitTags.Nana)))
        {
            crab.Require<Health>().Die();
        }

        Seconds(4);
        var king = KingController.Instance!.Require<Health>();
        var (before, place) = (king.GetCurrent(), KingPlace);

        // Calling nextSkill goes past the cooldown wrapper, so the whirlpool opens now. It has to
        // open where the king stood at that moment, which is why his place was stored before he
        // walks.
        Assert.True(Kraken.SceneObject.Child("Whirlpool")!.Require<CooldownLegoSkill>().nextSkill.TrySkill(out _));
        Assert.Contains(World.FindAll<DelayedDamageRepeating>(), pool => Vector2.Distance(pool.Transform.Position, place) < 0.01f);
        Player.Hold(Key.S);
        Seconds(1.6f);
        Player.Release(Key.S);
        Seconds(1);

        Assert.Equal(before, king.GetCurrent());
    }

    [Fact]
    public void Its_crabs_gather_on_the_side_away_from_the_king()
    {
        EnterKrakensArena(DifficultyOptions.Normal);
        var troops = Kraken.SceneObject.Child("Troops")!.Require<KrakenTroopSummon>();
        (troops.posSummon, troops.troopPositions) = (new Vector2(2, 1), [Vector2.Zero]);
        // With the king on the right at x = 3, the x of posSummon is mirrored from 2 to -2; the
        // single zero troop position adds no spread.
        KingController.Instance!.Transform.Position = new Vector2(3, 0);

        Assert.True(troops.TrySkill(out var cooldown));
        Assert.Equal(-1, cooldown);
        Seconds(1.1f);

        Assert.Contains(World.FindAll<EntityController>(), unit => unit.IsOfTag(UnitTags.Nana) && Vector2.Distance(unit.Transform.Position, new Vector2(-2, 0)) < 0.2f);
    }

    [Fact]
    public void Beating_it_through_its_blackout_with_four_of_the_deep_earns_boss3_and_all_deep()
    {
        EnterKrakensArena(DifficultyOptions.Normal, "deepcultist", "sharkmancer", "deepcultist", "sharkmancer");
        var earned = new List<bool>();
        // The results are read at the moment the defeat is announced, and a filled list is the
        // signal that it was. Boss4 is the control that must stay unearned.
        AchievementManager.OnBossDefeated += () => earned.AddRange(new[] { AchievementCodes.Boss3, AchievementCodes.AllDeep, AchievementCodes.Boss4 }.Select(code => AchievementManager.GetAchievement(code).Completed));

        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax() * 0.6f));
        Until(() => !Kraken.IsImmortal, 15);
        KrakenHealth.TakeDamage(new DamagePayload(KrakenHealth.GetMax()) { IsLethal = true });
        Until(() => earned.Count > 0, 10);

        Assert.Equal([true, true, false], earned);
    }

    /// <summary>
    /// The run comes first, then difficulty, zone and layer, and the boss node is entered last so
    /// that they are in place when the fight is built. With no party named, a knight and an archer
    /// go in.
    /// </summary>
    private void EnterKrakensArena(DifficultyOptions difficulty, params string[] party)
    {
        NewRun(party.Length > 0 ? party : ["knight", "archer"]);
        DifficultyManager.SetDifficultyEnum(difficulty);
        ZonesManager.Instance.SetCurrentZone(ZoneId.Deep);
        MapGlobalInfo.actualLayer = 11;
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            if (!enemy.IsOfTag(UnitTags.Boss))
            {
                enemy.Require<Health>().Die();
            }
        };
        EnterNode(NodeTypes.Boss);
        Until(() => World.Find<KrakenSpecialControls>() is { } kraken && kraken.Require<EntityController>().Type == EntityType.Unit, 120);

        // Heroes who fall slow the fight down for a moment, which would throw out every time here.
        foreach (var unit in PartyController.Instance.PartyPairingList.Select(entry => entry.Unit).Existing())
        {
            // Maximum health is raised before the refill, because SetCurrent with a percentage of
            // 1 fills up to the maximum in force at that time.
            unit.Require<AttributeController>().AddAttributeValue(AttributeConstants.MaxHealth, 1e6f);
            unit.Require<Health>().SetCurrent(1, isPercentage: true);
        }

        Seconds(0.5f);
    }
}
