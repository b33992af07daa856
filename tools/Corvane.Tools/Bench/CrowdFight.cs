namespace Corvane.Tools;

/// <summary>A fight that stays as big as it began: nobody dies, and every shot that lands is replaced.</summary>
internal sealed class CrowdFight
{
    /// <summary>Frames for the crowd to close in, and for the runtime to finish optimising what it runs.</summary>
    public const int WarmUpFrames = 600;

    private const float EndlessHealth = 1e6f;

    private static readonly string[] Kinds = ["toadstool", "toadstool", "acorn-slinger", "boar", "toadstool"];

    private readonly List<SmartShootEffect> slings = [];
    private readonly List<Collider> inTheAir = [];
    private readonly int projectiles;

    public CrowdFight(BenchGame game, int enemies, int projectiles)
    {
        this.projectiles = projectiles;
        game.NewRun();
        game.Approach(NodeTypes.Combat);
        game.Host.RunFrames(5);
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        for (int i = 0; i < enemies; i++)
        {
            var enemy = World.Spawn(Content.Load<Health>($"enemies/{Kinds[i % Kinds.Length]}/unit"), Anywhere());
            enemy.SceneObject.CollectInChildren(slings);
        }

        // Units settle their health in their first frame, and strike from the second. Their bars keep the tick lines
        // of their own hit points, as in an ordinary fight.
        game.Host.RunFrames();
        foreach (var unit in World.FindAll<Health>())
        {
            if (unit.Get<HealthBar>() is { } bar && unit.GetMax() > 0)
            {
                bar.ChangeBarLines((int)(bar.hpPerBar * EndlessHealth / unit.GetMax()));
            }

            unit.SetHealth(EndlessHealth);
        }
    }

    /// <summary>How many shots have landed since the last reload. Counting them is the bench's work, not the game's.</summary>
    public int Missing
    {
        get
        {
            Physics.OverlapCircle(Vector2.Zero, 100, inTheAir, ~GameLayers.AllButProjectiles);
            return projectiles - inTheAir.Count;
        }
    }

    /// <summary>Counts and fires in one, where the whole frame is what is measured.</summary>
    public void Reload() => Reload(Missing);

    /// <summary>Fires as many shots as are missing, from slings anywhere, as the units of a real fight would.</summary>
    public void Reload(int missing)
    {
        for (int shot = 0; shot < missing; shot++)
        {
            slings[Rng.Int(0, slings.Count)].ActivateDirect(Anywhere());
        }
    }

    private static Vector2 Anywhere() => new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f)) * CombatSpawner.staticScreenBounds;
}
