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
    private readonly Vector2 bounds;

    /// <param name="area">How many times the usual arena's area the fight has, its walls and view moved out to match.</param>
    public CrowdFight(BenchGame game, int enemies, int projectiles, float area = 1)
    {
        this.projectiles = projectiles;
        game.NewRun();
        game.Approach(NodeTypes.Combat);
        game.Host.RunFrames(5);
        CombatSpawner.Instance.StopAllRoutines();
        World.Find<SuddenDeathOperator>()?.SceneObject.Destroy();
        bounds = CombatSpawner.staticScreenBounds * MathF.Sqrt(area);
        if (area != 1)
        {
            Widen(MathF.Sqrt(area));
        }

        for (int i = 0; i < enemies; i++)
        {
            var enemy = World.Spawn(Content.Load<Health>($"enemies/{Kinds[i % Kinds.Length]}/unit"), Anywhere());
            enemy.SceneObject.CollectInChildren(slings);
        }

        // The bench keeps its shots in the air besides those the slings fire themselves, and those that landed fade
        // out for a while before they are taken again: room for them all is made before the fight, as a fight makes
        // room for its own units' shots, so that a long run does not make copies whenever more fly at once than before.
        for (int shot = 0; shot < projectiles + slings.Count; shot++)
        {
            World.KeepSpare(slings[shot % slings.Count].smartProjectileRef.SceneObject);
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

    /// <summary>
    /// Moves each wall out, keeping its thickness and stretching its length, so that the room inside grows by the factor
    /// both ways; and widens the view with it, as units out of view are fetched back into it.
    /// </summary>
    private static void Widen(float factor)
    {
        int walls = Layers.Number("Bounds");
        foreach (var wall in World.FindAll<BoxCollider>())
        {
            if (wall.SceneObject.Layer != walls)
            {
                continue;
            }

            var (at, half) = (wall.Transform.Position, wall.Size / 2);
            bool isAcross = Math.Abs(at.Y) > Math.Abs(at.X);
            (wall.Transform.Position, wall.Transform.Scale) = isAcross
                ? (new Vector2(at.X, (at.Y * factor) - (MathF.Sign(at.Y) * half.Y * (factor - 1))), new Vector2(factor, 1))
                : (new Vector2((at.X * factor) - (MathF.Sign(at.X) * half.X * (factor - 1)), at.Y), new Vector2(1, factor));
        }

        if (World.Find<CameraController>() is { } camera)
        {
            camera.IsSwitchedOn = false;
        }

        Camera.Main.HalfHeight *= factor;
        CombatSpawner.Instance.ScreenBounds *= factor;
    }

    private Vector2 Anywhere() => new Vector2(Rng.Float(-1f, 1f), Rng.Float(-1f, 1f)) * bounds;
}
