namespace Corvane.Game.Tests;

public sealed class ThrowsInAFightTests : GameTest
{
    /// <summary>Below what any one of these throws or summons copied afresh cost: six to twenty kilobytes each.</summary>
    private const long CastsOfAWhile = 4096;

    private const float EndlessHealth = 1e6f;

    // A hero alone at level 3 against a few enemies, nobody falling, so that the hero casts all the while. What is
    // left of a while's garbage is what the hits hand to their targets, such as a bleed; the least of two whiles is
    // taken, so that a one-off elsewhere in the game does not count.
    [Theory]
    [InlineData("plaguedoctor", null)] // the flask and its miasma
    [InlineData("deepcultist", null)] // three tentacles at each call, and the marks of their slaps
    [InlineData("knight", "enemies/icicle-thrower/unit")] // the icicles, with their streaks and shatters
    public void A_heros_throws_and_summons_are_taken_again_once_they_have_landed_or_sunk(string hero, string? foe)
    {
        Fight(hero, foe);

        long garbage = Math.Min(BytesAllocatedBy(AWhile), BytesAllocatedBy(AWhile));

        Assert.InRange(garbage, 0, CastsOfAWhile);

        void AWhile() => Seconds(6);
    }

    // Each shot goes back once it has landed or been caught, to be thrown again; an axe taken again bends back towards
    // the one who threw it this time, as a new one does.
    [Theory]
    [InlineData("cyclops", typeof(CyclopsBoulderProjectile), 2)] // a second throw may set off before the first has landed
    [InlineData("slayer", typeof(BoomerangMoveInjector), 1)]
    [InlineData("champ", typeof(ParabolaMoveInjector), 4)] // a stool from each corner
    public void A_hero_throws_the_same_shots_again_and_again(string hero, Type kind, int mostAtOnce)
    {
        Fight(hero);
        List<SmartProjectile> thrown = [];
        List<(EntityController? Thrower, EntityController? BentTowards)> throws = [];
        foreach (var throwing in World.FindAll<SmartShootEffect>(includeInactive: true))
        {
            if (throwing.smartProjectileRef.Exists() && throwing.smartProjectileRef.SceneObject.Components.Any(kind.IsInstanceOfType))
            {
                var thrower = throwing.GetComponentPlugged<EntityController>();
                throwing.OnProjectileFire += thrown.Add;
                throwing.OnProjectileFire += shot => throws.Add((thrower, shot.GetMovement() is BoomerangMove axe ? axe.Thrower : thrower));
            }
        }

        Seconds(20);

        Assert.True(thrown.Count > 2 * mostAtOnce, $"Only {thrown.Count} throws.");
        Assert.InRange(thrown.Distinct().Count(), 1, mostAtOnce);
        Assert.All(throws, each => Assert.Same(each.Thrower, each.BentTowards));
    }

    // The Oni's ember goes back once it has landed, and is flung again carrying only the effects of the new throw.
    [Fact]
    public void The_onis_ember_is_flung_again_and_again_with_the_effects_of_each_throw_alone()
    {
        Fight("oni");
        var flinging = World.FindAll<ProjectileSkill>().Single();
        List<DummyProjectile> flung = [];
        for (int frame = 0; frame < 1500; frame++)
        {
            Frames();
            foreach (var ember in World.FindAll<DummyProjectile>())
            {
                flung.Add(ember);
                Assert.Equal(flinging.ProjectileEffects.Count, ember.effects.Count);
            }
        }

        Assert.True(flung.Count > 3, $"Only {flung.Count} sightings of an ember.");
        Assert.Single(flung.Distinct());
    }

    /// <summary>A flask taken again is gone for the plague of its last throw, as a destroyed one was: so the fights look as they did.</summary>
    [Fact]
    public void A_plague_caught_after_its_flask_has_landed_shows_no_miasma()
    {
        NewRun();
        Recruit("plaguedoctor");
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        var doctor = World.FindAll<SmartShootEffect>().Single(shoot => shoot.smartProjectileRef.GetInChildren<ThePlagueEffect>(includeInactive: true) is not null);
        var first = World.Spawn(Content.Load<Health>("enemies/toadstool/unit"), new Vector2(0, 3));
        Until(() => Plagued(first));
        doctor.SceneObject.SetActive(false);
        Seconds(1);

        var second = World.Spawn(Content.Load<Health>("enemies/toadstool/unit"), first.Transform.Position + new Vector2(0.3f, 0));
        Until(() => Plagued(second), timeLimit: 8);

        Assert.True(first.SceneObject.Child("Miasma").Exists());
        Assert.False(second.SceneObject.Child("Miasma").Exists());

        static bool Plagued(Health unit) => unit.Require<BuffController>().GetBuff<ThePlagueBuff>(ThePlagueBuff.IdFor(Teams.Player)) is not null;
    }

    private void Fight(string hero, string? foe = null)
    {
        NewRun();
        Recruit(hero, level: 3);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        for (int i = 0; i < 6; i++)
        {
            World.Spawn(Content.Load<Health>(foe ?? (i % 2 == 0 ? "enemies/toadstool/unit" : "enemies/boar/unit")), new Vector2(-5 + (2 * i), 2 - i));
        }

        for (int second = 0; second < 12; second++)
        {
            foreach (var unit in World.FindAll<Health>())
            {
                unit.SetHealth(EndlessHealth);
            }

            Seconds(1);
        }
    }
}
