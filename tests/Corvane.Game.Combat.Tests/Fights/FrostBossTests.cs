namespace Corvane.Game.Tests;

/// <summary>The Frost's two bosses, fought in their own arenas by a party whose king is walked with the stick.</summary>
public sealed class FrostBossTests : GameTest
{
    private const string Owl = "Combat Owl";
    private const string Hen = "Combat Frost Zone";

    private static readonly (Key Key, Vector2 Way)[] WalkingKeys = [(Key.W, Vector2.UnitY), (Key.A, -Vector2.UnitX), (Key.S, -Vector2.UnitY), (Key.D, Vector2.UnitX)];

    private static BonfireManager Fires => BonfireManager.Instance!;

    private static EntityController King => KingController.Instance!.Require<EntityController>();

    [Fact]
    public void The_owl_lands_on_the_fire_shields_itself_steals_a_hero_changes_at_half_and_can_be_sheltered_from()
    {
        var owl = MeetBoss(Owl);
        var moves = owl.Require<OwlMovement>();
        var shield = owl.SceneObject.Child("Shield")!.Require<OwlFrostShieldSkill>();

        // It comes down on the burning fire and puts it out; another lights a second later.
        var landing = Fires.GetLitBonfire()!;
        Until(() => !moves.IsFlying, 8);
        AssertNear(landing.Transform.Position, owl.Transform.Position);
        Assert.False(landing.IsLit);
        Assert.Equal(EntityType.Unit, owl.Type);
        var body = owl.SceneObject.Child("Art/Rig/Body")!.Require<SpriteView>();
        Assert.Same(Content.Load<Sprite>("zones/frost/owl/body"), body.Sprite);
        Seconds(1.2f);
        Assert.NotNull(Fires.GetLitBonfire());

        // In its cocoon a blow from afar does 15%, one from close by twice as much.
        Until(() => shield.ActiveFlag, 4);
        var health = owl.Require<Health>();
        Assert.Equal(15, Hit(health, 100, from: null), 0.01f);
        var closeBy = Party()[0];
        closeBy.Transform.Position = owl.Transform.Position + new Vector2(1.5f, 0);
        Assert.Equal(200, Hit(health, 100, from: closeBy), 0.01f);

        // Three quarters arms the swoop: after the next take-off a hero near the king is carried off in an egg.
        health.SetCurrent(0.74f, isPercentage: true);
        Hit(health, 1, from: null);
        Assert.True(moves.SpecialFlyUpFlag);
        Until(() => moves.IsFlying, 20);
        Until(() => World.Find<EggController>().Exists(), 3);
        var captive = Await(() => World.Find<OwlKidnapEgg>()?.Captive, 8);
        Assert.True(captive.Require<BuffController>().HasBuff("Hidden"));
        var shell = World.Find<OwlKidnapEgg>()!.Require<Health>();
        Seconds(1.1f);
        shell.Die();
        Assert.False(captive.Require<BuffController>().HasBuff("Hidden"));
        Assert.False(captive.Require<BuffController>().HasBuff("Root"));

        // Half health, however hard the blow: it goes up untouchable, the fires die and the snow thickens.
        Until(() => !moves.IsFlying, 12);
        health.TakeDamage(new DamagePayload(health.GetMax()));
        Assert.Equal(0.5f, health.GetPercentage(), 0.001f);
        Until(() => moves.IsTransforming, 12);
        Assert.Equal(0, Hit(health, 100, from: null));
        Until(() => moves.SecondPhaseFlag, 3);
        Assert.Same(Content.Load<Sprite>("zones/frost/owl/body-storm"), body.Sprite);
        Assert.Equal(0.5f, owl.Require<HealthBarBoss>().BossHPRef!.barFill.FillAmount, 0.01f);
        Assert.All(Fires.Bonfires, fire => Assert.False(fire.IsLit));
        Assert.Equal(250, BitterColdManager.Instance!.snow.Rate);
        Until(() => World.FindAll<DelayedDamageRepeating>().Count > 0, 6);

        // The bombardment ends with one fire lit and then the blizzard: the king walks to the fire and is spared.
        var shelter = Await(() => Fires.GetLitBonfire(), 20);
        WalkTo(shelter.Transform.Position, until: () => World.Find<GlobalBlizzardAnim>().Exists());
        var blizzard = World.Find<GlobalBlizzardAnim>()!;
        float kingBefore = KingLost();
        WalkTo(shelter.Transform.Position, until: () => !blizzard.Exists());
        Assert.True(KingLost() - kingBefore < 1, $"The king lost {KingLost() - kingBefore} to the blizzard at the fire.");
        Walk(Vector2.Zero);

        // After the change it swoops again, comes down, and no blow kills it in the air.
        Until(() => !moves.IsTransforming, 40);
        Assert.True(Hit(health, 50, from: null) > 0);
        Until(() => moves.IsFlying, 30);
        health.SetCurrent(10, isPercentage: false);
        health.TakeDamage(new DamagePayload(500));
        Assert.Equal(1, health.GetCurrent());
        Until(() => !moves.IsFlying, 30);
        health.TakeDamage(new DamagePayload(500));
        Until(() => CombatSpawner.Instance.CombatVictory, 10);
    }

    [Fact]
    public void Killing_its_chicks_brings_the_owl_down_early_only_while_it_waits_aloft_and_never_twice()
    {
        var owl = MeetBoss(Owl);
        var moves = owl.Require<OwlMovement>();
        Until(() => !moves.IsFlying, 8);

        // The first egg's chicks outlast the party: the Owl waits out its time aloft and lands with them still counted.
        Until(() => moves.IsFlying, 25);
        Until(() => moves.ChickCount == 3, 8);
        foreach (var chick in World.FindAll<OwlChickDeathEffect>())
        {
            chick.Require<AttributeController>().AddAttributeValue(AttributeConstants.MaxHealth, 10_000);
        }

        Until(() => !moves.IsFlying, 16);
        Assert.Equal(3, moves.ChickCount);

        // They die as it takes off again: that brings nothing down, and the new egg keeps it up.
        Until(() => moves.IsFlying, 25);
        KillChicks();
        Seconds(4);
        Assert.True(moves.IsFlying);

        // The new chicks die while it waits: it comes straight down, once.
        Until(() => moves.ChickCount == 3, 4);
        KillChicks();
        Until(() => !moves.IsFlying, 2.5f);
        var landed = owl.Transform.Position;
        Seconds(3);
        AssertNear(landed, owl.Transform.Position);
        Assert.Single(World.FindAll<CircleFillVFX>());
    }

    [Fact]
    public void The_hen_hops_between_fires_laying_eggs_retreats_at_half_sends_three_squadrons_and_returns()
    {
        var hen = MeetBoss(Hen);
        var health = hen.Require<Health>();
        var turn = hen.Require<BossFrostHalfController>();

        // A hop: an egg where she stood, and the burning fire put out under her.
        Until(() => World.Find<EggController>().Exists(), 4);
        var landing = Await(() => Fires.Bonfires.Find(fire => Vector2.Distance(fire.Transform.Position, hen.Transform.Position) < 0.05f), 4);
        Seconds(0.2f);
        Assert.False(landing.IsLit);
        Until(() => World.FindAll<FrostChickMovement>().Count >= 3, 5);

        // Half health: away and untouchable, fires out, then bombers crossing in three patterns.
        Walk(new Vector2(1, 0));
        health.TakeDamage(new DamagePayload(health.GetMax() * 0.8f));
        Assert.Equal(0.5f, health.GetPercentage(), 0.001f);
        Assert.True(turn.IsAway);
        Assert.Equal(0, Hit(health, 100, from: null));
        Assert.All(Fires.Bonfires, fire => Assert.False(fire.IsLit));
        var bombers = 0;
        var squadron = World.Find<ChickenBombers>(includeInactive: true)!;
        Until(() =>
        {
            bombers = Math.Max(bombers, World.FindAll<BomberChickenForceAnimation>().Count);
            return !turn.IsAway;
        }, 30);
        Walk(Vector2.Zero);
        Assert.True(bombers >= 3, $"Only {bombers} bombers were seen at once.");
        Assert.True(squadron.Exists());

        // Back in the middle: the blizzard rises, every fire burns, chicks come in threes, and she can be hurt again.
        AssertNear(new Vector2(0, 3), hen.Transform.Position, 0.1f);
        Assert.True(hen.SceneObject.Child("Blizzard")!.IsActive);
        Seconds(0.6f);
        Assert.All(Fires.Bonfires, fire => Assert.True(fire.IsLit));
        int chicks = World.FindAll<FrostChickMovement>().Count;
        Until(() => World.FindAll<FrostChickMovement>().Count >= chicks + 3, 5);
        Assert.True(Hit(health, 50, from: null) > 0);
        health.Die();
        Until(() => CombatSpawner.Instance.CombatVictory, 10);
        Assert.True(AchievementManager.GetAchievement(AchievementCodes.Boss2).Completed);
    }

    /// <summary>
    /// Her two high fires stand close under the top wall: a hero that the king has led up there, and that she lands
    /// beside, is pushed up against the wall, and must still see all of every number that a blow shows over it. What she
    /// cries as she pecks the heroes about her is read whole as it rises, too.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_hero_pushed_up_against_the_top_wall_by_the_hen_landing_shows_its_whole_numbers_in_view(int side)
    {
        string[] cries = [Texts.Get("henPeck1"), Texts.Get("henPeck2")];
        var hen = MeetBoss(Hen);
        var fire = Fires.Bonfires.Single(fire => fire.Transform.Position.Y > 2 && Math.Sign(fire.Transform.Position.X) == side);
        WalkTo(fire.Transform.Position + Vector2.UnitY, until: () => King.Transform.Position.Y > 3.2f);
        Walk(Vector2.UnitY);
        Fires.TurnAllOff();
        fire.TurnOn();
        // A hop already under way goes to the fire lit before; the next comes ten seconds later and takes two and a half.
        Until(() => Vector2.Distance(fire.Transform.Position, hen.Transform.Position) < 0.05f, 14);

        float top = Camera.Main.Position.Y + Camera.Main.HalfHeight;
        var cried = false;
        for (int frame = 0; frame < 250; frame++)
        {
            if (frame % 10 == 0)
            {
                foreach (var health in Party().Select(hero => hero.Require<Health>()))
                {
                    health.SetCurrent(1, isPercentage: true);
                    health.TakeDamage(new DamagePayload(123));
                }
            }

            foreach (var number in World.FindAll<ZNFloatingText>().Where(text => text.label.Text == "123!"))
            {
                var box = ((UiRect)number.label.SceneObject.Transform).WorldBounds;
                Assert.True(box.Max.Y <= top, $"A number reaches {box.Max.Y} over a hero at {number.Transform.Position.Y}, past the top of the view at {top}.");
            }

            // A word's box is taller than its one line of letters, which is what must stay on the screen.
            foreach (var cry in World.FindAll<ZNFloatingText>().Where(text => cries.Contains(text.label.Text)))
            {
                var rect = (UiRect)cry.label.SceneObject.Transform;
                float letters = rect.WorldBounds.Centre.Y + (cry.label.PreferredSize.Y / 2 * rect.WorldBounds.Height / rect.Size.Y);
                Assert.True(letters <= top, $"\"{cry.label.Text}\" reaches {letters}, past the top of the view at {top}.");
                cried = true;
            }

            Frames();
        }

        Assert.True(cried, "She never pecked.");

        Walk(Vector2.Zero);
    }

    /// <summary>
    /// Her chicks hop about the king wherever he goes, and some land higher than he stands: with him led up under the
    /// top wall, every number that a blow shows over one of them is still whole on the screen.
    /// </summary>
    [Fact]
    public void Her_chicks_hopping_about_a_king_under_the_top_wall_show_their_whole_numbers_in_view()
    {
        MeetBoss(Hen);
        WalkTo(new Vector2(0, 4), until: () => King.Transform.Position.Y > 3.2f);
        Walk(Vector2.UnitY);
        Until(() => World.FindAll<FrostChickMovement>().Count >= 3, 10);

        float top = Camera.Main.Position.Y + Camera.Main.HalfHeight;
        var highest = float.NegativeInfinity;
        for (int frame = 0; frame < 1500; frame++)
        {
            foreach (var chick in World.FindAll<FrostChickMovement>())
            {
                highest = Math.Max(highest, chick.Transform.Position.Y);
                if (frame % 10 == 0)
                {
                    var health = chick.Require<Health>();
                    if (health.GetMax() < 1000)
                    {
                        chick.Require<AttributeController>().AddAttributeValue(AttributeConstants.MaxHealth, 10_000);
                    }

                    health.SetCurrent(1, isPercentage: true);
                    health.TakeDamage(new DamagePayload(123));
                }
            }

            foreach (var number in World.FindAll<ZNFloatingText>().Where(text => text.label.Text == "123!"))
            {
                var box = ((UiRect)number.label.SceneObject.Transform).WorldBounds;
                Assert.True(box.Max.Y <= top, $"A number reaches {box.Max.Y} over a chick at {number.Transform.Position.Y}, past the top of the view at {top}.");
            }

            Frames();
        }

        Assert.True(highest > King.Transform.Position.Y, $"No chick landed higher than the king stands, at most at {highest}.");
        Walk(Vector2.Zero);
    }

    private static void KillChicks()
    {
        foreach (var chick in World.FindAll<OwlChickDeathEffect>())
        {
            chick.Require<Health>().Die();
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    private static List<EntityController> Party() =>
        [.. PartyController.Instance.PartyPairingList.Where(entry => entry.Unit.Exists() && entry.Position != PartyData.KingSlot).Select(entry => entry.Unit)];

    private static float KingLost()
    {
        var health = King.Require<Health>();
        return health.GetMax() - health.GetCurrent();
    }

    /// <summary>A blow from a unit of the party standing where it stands, or from nobody; answers with what it cost.</summary>
    private static float Hit(Health target, float damage, EntityController? from)
    {
        float before = target.GetCurrent();
        target.TakeDamage(new DamagePayload(damage, from));
        return before - target.GetCurrent();
    }

    /// <summary>A Frost run at its boss node, with only this boss to meet, played up to the moment the boss is on the field.</summary>
    private EntityController MeetBoss(string scene)
    {
        NewRun("knight", "archer", "cleric", "berserker");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);
        ZonesManager.Instance.CurrentZone!.Bosses.RemoveAll(boss => boss.Scene != scene);

        // The waves before the boss's, and whoever comes with it, fall as they appear: they would muddle what the boss
        // does. Ending those waves early instead could end the boss's own too, and win the fight before it began.
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            if (!enemy.IsOfTag(UnitTags.Boss))
            {
                enemy.Require<Health>().Die();
            }
        };

        // What the boss draws should not hang on how many draws the run's set-up took, which grows with every hero.
        Rng.Seed(1);
        EnterNode(NodeTypes.Boss);
        Assert.Equal(scene, Scenes.Current);

        // Hardy enough to last the whole fight without help, so that what he loses is plain to see.
        King.Require<AttributeController>().AddAttributeValue(AttributeConstants.MaxHealth, 1000);
        King.Require<Health>().SetCurrent(1, isPercentage: true);
        var boss = Await(() => World.Find<HealthBarBoss>(includeInactive: true)?.Require<EntityController>(), 60);
        Assert.False(CombatSpawner.Instance.CombatVictory);
        return boss;
    }

    private void WalkTo(Vector2 place, Func<bool> until)
    {
        for (float walked = 0; !until(); walked += 0.1f)
        {
            Assert.True(walked < 10, "The walk does not end.");
            var way = place - King.Transform.Position;
            Walk(way.Length() < 0.4f ? Vector2.Zero : Vector2.Normalize(way));
            Seconds(0.1f);
        }
    }

    private void Walk(Vector2 way)
    {
        foreach (var (key, keyWay) in WalkingKeys)
        {
            if (Vector2.Dot(way, keyWay) > 0.38f)
            {
                Player.Hold(key);
            }
            else
            {
                Player.Release(key);
            }
        }
    }
}
