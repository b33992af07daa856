namespace Corvane.Game.Tests;

public sealed class CrowdGarbageTests : GameTest
{
    private const float EndlessHealth = 1e6f;
    private const int Enemies = 80;
    private const int ShotsInTheAir = 120;
    private const int WarmUpFrames = 1800;
    private const int WindowFrames = 100;
    private const int Windows = 10;

    private static readonly string[] Kinds = ["toadstool", "toadstool", "acorn-slinger", "boar", "toadstool"];

    private readonly List<SmartShootEffect> slings = [];
    private readonly List<Collider> inTheAir = [];

    // A full party throws its barrages, burns, stuns and smacks into a crowd that never thins, while every shot that
    // lands is fired again. Once the pools have filled, such a fight makes no garbage. The least of several stretches
    // is taken, so that a one-off, such as the first stun of a unit showing its icon, does not count; garbage that a
    // shot, a hit or a cast makes shows in every stretch.
    [Fact]
    public void A_warm_crowd_fight_makes_no_garbage_a_frame()
    {
        NewRun();
        foreach (string hero in (string[])["knight", "archer", "imp", "captain"])
        {
            Recruit(hero, level: 3);
        }

        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = World.Spawn(Content.Load<Health>($"enemies/{Kinds[i % Kinds.Length]}/unit"), Anywhere());
            enemy.SceneObject.CollectInChildren(slings);
        }

        Frames();
        foreach (var unit in World.FindAll<Health>())
        {
            unit.SetHealth(EndlessHealth);
        }

        for (int i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        GC.Collect();
        var garbage = new List<long>();
        for (int window = 0; window < Windows; window++)
        {
            garbage.Add(BytesAllocatedBy(() =>
            {
                for (int i = 0; i < WindowFrames; i++)
                {
                    Frame();
                }
            }));
        }

        Assert.True(garbage.Min() == 0, $"Bytes allocated in each stretch of {WindowFrames} frames: {string.Join(", ", garbage)}");
        Assert.Equal(Enemies, World.FindAll<EntityController>().Count(unit => unit.Team == Teams.Enemy && unit.Get<Health>() is not null));
    }

    private static Vector2 Anywhere() => new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f)) * CombatSpawner.staticScreenBounds;

    private void Frame()
    {
        Physics.OverlapCircle(Vector2.Zero, 100, inTheAir, ~GameLayers.AllButProjectiles);
        for (int shots = inTheAir.Count; shots < ShotsInTheAir; shots++)
        {
            slings[Rng.Int(0, slings.Count)].ActivateDirect(Anywhere());
        }

        Frames();
        Painter.Paint(Screen.Width, Screen.Height);
    }
}
