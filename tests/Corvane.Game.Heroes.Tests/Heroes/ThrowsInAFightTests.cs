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
    [InlineData("plaguedoctor")] // the flask and its miasma
    [InlineData("deepcultist")] // three tentacles at each call, and the marks of their slaps
    public void A_heros_throws_and_summons_are_taken_again_once_they_have_landed_or_sunk(string hero)
    {
        Fight(hero);

        long garbage = Math.Min(BytesAllocatedBy(AWhile), BytesAllocatedBy(AWhile));

        Assert.InRange(garbage, 0, CastsOfAWhile);

        void AWhile() => Seconds(6);
    }

    [Fact]
    public void The_cyclops_throws_the_same_boulder_shot_again_and_again()
    {
        Fight("cyclops");
        var throwing = World.FindAll<SmartShootEffect>(includeInactive: true).Single(shoot => shoot.smartProjectileRef.Get<CyclopsBoulderProjectile>() is not null);
        List<SmartProjectile> thrown = [];
        throwing.OnProjectileFire += thrown.Add;

        Seconds(20);

        // A second throw may set off before the first has landed.
        Assert.True(thrown.Count >= 4, $"Only {thrown.Count} throws.");
        Assert.InRange(thrown.Distinct().Count(), 1, 2);
    }

    private void Fight(string hero)
    {
        NewRun();
        Recruit(hero, level: 3);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        for (int i = 0; i < 6; i++)
        {
            World.Spawn(Content.Load<Health>(i % 2 == 0 ? "enemies/toadstool/unit" : "enemies/boar/unit"), new Vector2(-5 + (2 * i), 2 - i));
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
