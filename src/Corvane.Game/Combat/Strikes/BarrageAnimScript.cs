namespace Corvane.Game.Combat;

/// <summary>Rains rocks on a diamond of ground. It is only for show: something else deals the damage.</summary>
public sealed class BarrageAnimScript : Component, IReusable
{
    private const float FallsPerFireTime = 2.5f;

    /// <summary>One falling rock.</summary>
    [Authored] public SpriteView barrageTemplate = null!;

    /// <summary>The distance between landing points.</summary>
    [Authored] public float fireDist = 0.5f;

    /// <summary>Rocks for each landing point.</summary>
    [Authored] public float projectileDensity = 1f;

    /// <summary>One is drawn for each rock.</summary>
    [Authored] public List<Sprite> projectileSprites = [];

    /// <summary>From the centre of the diamond to its corners.</summary>
    [Authored] public float radius = 1f;

    /// <summary>The debris where a rock lands.</summary>
    [Authored] public SceneObject? rocksVFX;

    /// <summary>Where a rock starts, from its landing point.</summary>
    [Authored] public Vector2 spawnOffset = new(0f, 5f);

    /// <summary>Seconds; it sets both how fast the rocks fall and how quickly they follow each other.</summary>
    [Authored] public float totalFireTime = 0.5f;

    private readonly List<SpriteView> rocks = [];
    private readonly List<Vector2> points = [];
    private readonly List<Vector2> unused = [];
    private Raining? raining;
    private Action<ISceneNode?>? shatter;

    /// <summary>A flight comes with every strike of a barrage, so its copies are taken again.</summary>
    public void Reuse(Component template)
    {
        var original = (BarrageAnimScript)template;
        (fireDist, projectileDensity, radius, spawnOffset, totalFireTime) =
            (original.fireDist, original.projectileDensity, original.radius, original.spawnOffset, original.totalFireTime);
    }

    protected override void Started() => (raining ??= new Raining(this)).Run(this);

    /// <summary>Rocks still falling go with the rain, whether it is destroyed or put away for another strike.</summary>
    protected override void Disabled()
    {
        foreach (var rock in rocks)
        {
            rock.Transform.KillTweens();
            rock.SceneObject.Retire();
        }

        rocks.Clear();
    }

    private void FindLandingPoints()
    {
        points.Clear();
        for (var x = -radius; x <= radius && fireDist > 0f; x += fireDist)
        {
            var halfHeight = radius - MathF.Abs(x);
            for (var y = -halfHeight; y <= halfHeight; y += fireDist)
            {
                points.Add(new Vector2(x, y));
            }
        }
    }

    private void Drop(Vector2 landing, float seconds)
    {
        var rock = World.SpawnReused(barrageTemplate, landing + spawnOffset);
        if (projectileSprites.Count > 0)
        {
            rock.Sprite = projectileSprites[Rng.Cosmetic.Int(0, projectileSprites.Count)];
        }

        rock.SceneObject.SetActive(true);
        rocks.Add(rock);
        rock.Transform.TweenPosition(landing, seconds).WithEase(Ease.Linear).OnComplete(shatter ??= Shatter);
    }

    private void Shatter(ISceneNode? landed)
    {
        var rock = landed!.SceneObject;
        if (rocksVFX.Exists())
        {
            World.SpawnReused(rocksVFX, rock.Transform.Position).SetActive(true);
        }

        rocks.Remove(rock.Get<SpriteView>()!);
        rock.Retire();
    }

    /// <summary>Drops the rocks one by one, each at a landing point not yet used while there are any.</summary>
    private sealed class Raining(BarrageAnimScript rain) : RoutineSteps
    {
        private int count;
        private int dropped;
        private float fallSeconds;

        protected override void Begin()
        {
            rain.FindLandingPoints();
            rain.unused.Clear();
            count = rain.points.Count == 0 ? 0 : Math.Max(1, (int)(rain.projectileDensity * rain.points.Count));
            fallSeconds = rain.totalFireTime / FallsPerFireTime;
            dropped = 0;
        }

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Seconds(fallSeconds / count);
            if (dropped == count)
            {
                return false;
            }

            if (rain.unused.Count == 0)
            {
                rain.unused.AddRange(rain.points);
            }

            var pick = Rng.Cosmetic.Int(0, rain.unused.Count);
            rain.Drop(rain.Transform.Position + rain.unused[pick], fallSeconds);
            rain.unused.RemoveAt(pick);
            dropped++;
            return true;
        }
    }
}
